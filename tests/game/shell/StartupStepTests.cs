using Pellum.App;
using Pellum.Engine;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Game.Tests;

public sealed class StartupStepTests
{
    [Fact]
    public void ASilentServerHoldsStartUpForAFewSecondsOnly()
    {
        using var host = new HeadlessHost();
        var wait = StartupSteps.SyncCrashReports(new CrashReporterService(new SilentServer()));

        host.StepFor(1);
        Assert.False(wait.IsDone);
        host.StepFor(4);
        Assert.True(wait.IsDone);
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/anything", false)]
    public void TheTermsLinkOpensOnlyWebPages(string link, bool opens)
    {
        using var game = new ServicesHarness(container =>
        {
            container.Bind<PellumConfiguration>().ToInstance(new PellumConfiguration { TermsOfServiceLink = link });
            container.Bind<IAudioService>().ToInstance(GameAudio.AddTo(new SceneObject("Audio")));
        });
        var shown = game.Host.Await(game.Ui.Popups.ShowPopupAsync(PopupId.TermsOfService, animate: false));

        ((TermsOfServicePopup)shown.Panel!).LinkClicked();

        Assert.Equal(opens ? [link] : [], game.Host.OpenedUrls);
    }

    private sealed class SilentServer : ICrashAnalytics
    {
        public int UnsyncedCrashReportsCount => 1;
        public CrashCriteria CrashCriteria { get; set; }

        public void LogBreadcrumb(string message) { }

        public void Sync(Action<bool> callback, int batchSize) { }

        public void SetBacktraceCrashReportAttribute(string name, string value) { }
    }
}
