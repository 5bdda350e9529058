/*
 * Checks start-up: steps run in order, failure and retry, undoing on quit, configuration lookup
 * and the clearing of old preferences. Start builds a Bootstrapper from a template, and the steps
 * advance as the host is stepped. Each Step writes to log when it finishes and when it is undone,
 * so the list shows how far a run got.
 */
using System.Collections;
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class BootstrapperTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFailureStopsTheRunAndARetryGoesOnFromThere()
    {
        var runner = Start(
            new Step<byte>(log, "first"),
            new Step<int>(log, "second", fails: true),
            new Step<long>(log, "third")
        );
        host.StepFrames(5);

        Assert.False(Bootstrapper.IsInitialized);
        Assert.Equal("second broke", runner.ErrorMessage);
        Assert.NotNull(runner.GetInitializer<Step<long>>());
        // The failing step still reaches its end and logs, because it only reports the error and
        // then carries on. The third step is held back.
        Assert.Equal(["first", "second"], log);

        // The retry does not run the failed step again: "second" stays in the log once and the run
        // goes on with the third.
        runner.Retry();
        host.StepUntil(() => Bootstrapper.IsInitialized);
        Assert.Equal(["first", "second", "third"], log);
    }

    [Fact]
    public void QuittingUndoesOnlyTheStepsThatRanLastFirst()
    {
        Start(new Step<byte>(log, "first"), new Step<int>(log, "second", fails: true), new Step<long>(log, "third"));
        host.StepFrames(5);
        log.Clear();

        // Disposing the host stands for quitting. The failed step is undone too, since it ran,
        // while the third never did. The test class disposes the host once more afterwards, so a
        // second call must be harmless.
        host.Dispose();

        Assert.Equal(["undo second", "undo first"], log);
        Assert.Null(Bootstrapper.Instance);
    }

    [Fact]
    public void ConfigurationsAreFoundByTheirExactClass()
    {
        var config = new TruckConfig();
        Start(ConfigurationProviderInitializer.With(config));

        // No frame is stepped before this, so the configuration step finishes within Init itself.
        Assert.True(Bootstrapper.IsInitialized);
        Assert.Same(config, ConfigurationProvider.Instance!.GetConfiguration<TruckConfig>());
        // TruckConfig derives from BaseGameConfig, but asking for the base class does not find it.
        Assert.Null(ConfigurationProvider.Instance.GetConfiguration<BaseGameConfig>());
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 0)]
    public void OnlyThePreviousGenerationsPreferencesAreClearedAndOnlyOnce(int oldTerms, int volumeAfter)
    {
        // With 1 the old volume is wiped and the popup mark set to 1. With 0 there is nothing to
        // migrate, so volume stays 7 and the mark reads 0.
        Preferences.SetInt("TermsOfServiceAccepted", oldTerms);
        Preferences.SetInt("volume", 7);

        Pt1ToPt15Migrator.MigrateIfNeeded();
        Assert.Equal(
            (volumeAfter, oldTerms),
            (Preferences.GetInt("volume"), Preferences.GetInt("pt15_migration_popup"))
        );

        // Terms accepted after the first call must survive the second in both cases, so even a run
        // that cleared nothing counts as done.
        Preferences.SetInt("TermsOfServiceAccepted", 1);
        Pt1ToPt15Migrator.MigrateIfNeeded();
        Assert.True(Preferences.HasKey("TermsOfServiceAccepted"));
    }

    private static Bootstrapper Start(params StartupInitializer[] steps)
    {
        var template = new Template("Bootstrapper", root => root.Add(new Bootstrapper(steps)));
        // Init sets Bootstrapper.Instance, so it can be read only afterwards.
        new BootstrapInit(template.Prototype.Require<Bootstrapper>()).Init();
        return Bootstrapper.Instance!;
    }

    private sealed class TruckConfig : BaseGameConfig;

    /// <summary>The type argument only makes each step a class of its own.</summary>
    private sealed class Step<TKind>(List<string> log, string name, bool fails = false) : StartupInitializer
    {
        public override IEnumerator Init()
        {
            if (fails)
                NotifyInitializationError($"{name} broke");
            // The pause comes after the error report, so a failing step needs another frame before
            // it logs.
            yield return null;
            log.Add(name);
        }

        public override void Destroy() => log.Add($"undo {name}");
    }
}
