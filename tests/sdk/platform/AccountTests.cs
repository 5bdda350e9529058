/*
 * Runs the local platform's account, identity and experiment modules inside a headless SDK run and
 * checks what reaches the caller. Answers are delivered by frames, so a test makes a request,
 * steps the host and only then looks at what its callbacks collected. SdkRun.SetOffline switches
 * the connection between requests. Tests of persistence start a second run on the same DataFolder
 * or place a file there before the run begins.
 */
namespace Pellum.Sdk.Tests;

using static AbTestExperimentDataState;

public sealed class AccountTests
{
    [Fact]
    public void TheUserIdIsNotZeroAndSurvivesARestart()
    {
        using var folder = new DataFolder();
        // The run is disposed before the id is returned, so the second call can find the same id
        // only through the folder.
        long IdOfOneRun()
        {
            using var run = new SdkRun(folder.Path);
            return run.Sdk.CuidProvider!.Get();
        }

        var first = IdOfOneRun();

        Assert.NotEqual(0, first);
        Assert.Equal(first, IdOfOneRun());
    }

    /// <summary>A damaged account gives way to a new player, but is kept, and the player is told once.</summary>
    [Theory]
    [InlineData("""{"CoreUserId":0}""")]
    [InlineData("{}")]
    [InlineData("""{"CoreUserId":1.5}""")]
    [InlineData("""{"CoreUs""")]
    [InlineData("")]
    public void ADamagedAccountIsKeptAsideWithOneWarning(string damage)
    {
        using var folder = new DataFolder();
        var path = Path.Combine(folder.Path, "synced", "account.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written before the run starts, so that start-up meets the damaged account.
        File.WriteAllText(path, damage);

        using var run = new SdkRun(folder.Path);

        Assert.NotEqual(0, run.Sdk.CuidProvider!.Get());
        Assert.Equal(damage, File.ReadAllText(path + ".corrupt"));
        // Counts warnings and errors over the whole run, so a second message about the same damage
        // would fail the test.
        var warning = Assert.Single(run.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("account.json.corrupt", warning.Message);
    }

    [Fact]
    public void EverySubscriberHearsTheOutcomeInTheNextFrameUntilItUnsubscribes()
    {
        using var run = new SdkRun();
        var identity = run.Sdk.Identity!;
        List<string> heard = [];
        var first = identity.SubscribeToConnect(
            () => heard.Add("first"),
            error => heard.Add($"first {(int)error}"),
            out _
        );
        identity.SubscribeToConnect(() => heard.Add("second"), error => heard.Add($"second {(int)error}"), out _);

        // AutomaticConnect only arranges the outcome: the list is still empty until Step runs the
        // next frame.
        identity.AutomaticConnect();
        Assert.Empty(heard);
        run.Host.Step();
        // "first" leaves after the success, so the offline failure, number 5, reaches only
        // "second". The extra second of frames below must add no further line.
        identity.UnsubscribeToConnect(first);
        SdkRun.SetOffline(true);
        run.Connect();
        run.Host.StepFor(1);

        Assert.Equal(["first", "second", "second 5"], heard);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void RetriesFindTheNetworkAgainUnlessTheyWereStopped(bool stop, int expectedSuccesses)
    {
        using var run = new SdkRun(configuration: new() { IdentityModuleRetriesByDefault = true });
        var identity = run.Sdk.Identity!;
        var successes = 0;
        // The failure callback itself stops the retries in the second case; in the first, the null
        // skips the call and they go on.
        identity.SubscribeToConnect(() => successes++, _ => (stop ? identity : null)?.StopRetries(), out _);
        SdkRun.SetOffline(true);
        run.Connect();

        SdkRun.SetOffline(false);
        // The connection is back, but no retry is due within the first 0.1 seconds. One must come
        // during the following second, unless the retries were stopped, when the count stays 0.
        run.Host.StepFor(0.1f);
        Assert.Equal(0, successes);
        run.Host.StepFor(1);

        Assert.Equal(expectedSuccesses, successes);
    }

    [Fact]
    public void AFreedModuleNeverAnswers()
    {
        using var run = new SdkRun();
        // The answer would come in the next frame, and the module is disposed before that frame
        // runs. Errors is checked too, in case a failure raised by a callback was caught during
        // the step.
        run.Sdk.AbTest!.FetchAssignments(() => Assert.Fail("Answered."), _ => Assert.Fail("Answered."), out _);

        run.Sdk.AbTest.Dispose();
        run.Host.Step();

        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void ExperimentsTakeTheirCasesFromTheSettingsOnceFetched()
    {
        using var run = new SdkRun();
        var abTest = run.Sdk.AbTest!;
        List<string> heard = [];
        void Fetch()
        {
            abTest.FetchAssignments(() => heard.Add("fetched"), _ => heard.Add("failed"), out _);
            run.Host.Step();
        }

        // Case 2 is saved while offline, so the first fetch fails and leaves the registered
        // experiment INITIAL. SetOffline(false) must leave this entry in place for the second
        // fetch to find.
        new LocalSettings { Offline = true, Experiments = { ["menu"] = 2 } }.Save();
        abTest.RegisterExperiment("menu");
        Fetch();
        Assert.Equal(HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INITIAL, abTest.GetExperimentData("menu").State);

        SdkRun.SetOffline(false);
        Fetch();

        Assert.Equal(["failed", "fetched"], heard);
        // A plain read does not mark the experiment as exposed. The next call does, and its own
        // return value already shows it. "other" was never registered and so is INVALID, not
        // INITIAL.
        Assert.Equal(new(2, 1, HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_FETCHED, false), abTest.GetExperimentData("menu"));
        Assert.True(abTest.GetExperimentDataAndSetExposed("menu").IsExposedToUser);
        Assert.Equal(HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INVALID, abTest.GetExperimentData("other").State);
    }

    [Fact]
    public void BrokenSettingsGiveTheDefaultsAndAreLeftAlone()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(Paths.Data, "local-platform.json");
        // The JSON breaks off inside a value. Load must fall back to defaults, in which this flag
        // is on, without writing them over the file.
        File.WriteAllText(path, "{ \"Offline\": tru");

        Assert.True(LocalSettings.Load().Flags["cookery_book_event"]);
        Assert.Equal("{ \"Offline\": tru", File.ReadAllText(path));
    }
}
