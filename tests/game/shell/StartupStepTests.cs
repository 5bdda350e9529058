using Pellum.App;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.MetaGame.Performance;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.Tools;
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

    [Fact]
    public void TheMetaCommandSetsReachTheConsoleInTheirOrder()
    {
        using var game = new RunningGame();
        using var container = new InjectionContainer(parentContainer: RunningGame.Container);
        var console = new ListeningConsole();
        container.Bind<IConsoleCommandService>().ToInstance(console);

        MetaConsoleCommandInitializer.SetupConsoleCommands(container);

        Assert.Equal(
            [
                typeof(FastForwardCommands),
                typeof(LevelProgressionConsoleCommands),
                typeof(TruckConsoleCommands),
                typeof(PerformanceTestCommand),
                typeof(GameplayConsoleData),
                typeof(EpisodeConsoleCommands),
            ],
            console.Added
        );
    }

    private sealed class ListeningConsole : IConsoleCommandService
    {
        public List<Type> Added { get; } = [];
        public CMD Cmd => throw new NotSupportedException();

        public void AddCommand<T>(T command) => Added.Add(command!.GetType());

        public void RemoveCommand<T>(T command) { }

        public void Shutdown() { }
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
