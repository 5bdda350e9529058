/*
 * Boots the application with OtaInitializer as a step after the SDK and checks the outcome, the
 * content root and the tracked download events. SdkRun runs the start-up in its constructor, so
 * settings, callbacks and pack tables have to be ready before it is created. Tracked reads back
 * the recorded events, and ScriptedPad stands in for the pack service with answers from a table.
 * Two tests leave SdkRun out: one boots without the SDK step, the other drives DownloadBookkeeper
 * directly.
 */
using Orvel.OtaUtils;
using Pellum.App;

namespace Pellum.Sdk.Tests;

using static AssetOperationEventType;

public sealed class DownloadableContentTests
{
    /// <summary>
    /// Gives the id, a space and the params from the fourth on, joined by bars; the first three are
    /// not checked. An empty param leaves a gap, so "3200008 |ab12" starts with an empty fourth
    /// one. The events are read anew at every use.
    /// </summary>
    private static IEnumerable<string> Tracked =>
        SdkRun.TrackedEvents().Select(document => $"{document["id"]} {string.Join('|', document["params"]!.Skip(3))}");

    [Fact]
    public void TheDesktopStartsWithoutADownloadAndFallsBackOnTheSavedRoot()
    {
        var ota = new OtaInitializer();
        using var run = new SdkRun(laterSteps: ota);
        Assert.True(Bootstrapper.IsInitialized);
        Assert.Equal((OtaInitializationResult.SUCCESS, ""), (ota.InitializationResult, Statics.ContentRootUrl));
        Assert.Empty(Tracked);

        // Saves a root and then clears the static, so that "saved/" can come back only from the
        // preferences.
        Statics.ContentRootUrl = "saved/";
        ContentRoot.SaveContentRootUrlToPreferences();
        Statics.ContentRootUrl = null;
        SdkRun.SetOffline(true);
        ContentRoot.QueryResult? result = null;
        ContentRoot.QueryRemoteUrl(answer => result = answer);
        run.Host.Step();

        Assert.Equal((ContentRoot.QueryResult.ConnectionError, "saved/"), (result, Statics.ContentRootUrl));
    }

    [Fact]
    public void WithoutTheSdkStepNothingRuns()
    {
        using var host = new HeadlessHost();
        // The bootstrapper gets the OTA step alone. It must stop with the error before the
        // lifecycle object is created.
        var bootstrapper = new SceneObject("Bootstrapper").Add(new Bootstrapper(new OtaInitializer()));
        host.Step();

        Assert.Equal(OtaInitializer.HALVICINITIALIZER_NOT_FOUND, bootstrapper.ErrorMessage);
        Assert.Null(Scenes.Find("[OTA] Lifecycle"));
    }

    [Fact]
    public void ARefusedCorePackFailsStartUpAtTheTimeLimitAndARetryCanSucceed()
    {
        // One pack is complete, but films waits for Wi-Fi and the pad refuses mobile data, so the
        // set stays unfinished until the limit of 2 seconds.
        var pad = new ScriptedPad
        {
            Reports = { ["core"] = AssetPackStatus.Completed, ["films"] = AssetPackStatus.WaitingForWifi },
        };
        var ota = new OtaInitializer { CreatePad = () => pad, ContentRootUrlQueryTimeout = 2 };
        var failures = 0;
        ota.CoreAssetPacksInitializer.OnFailure = (_, _) => failures++;

        using var run = new SdkRun(laterSteps: ota);
        Assert.Equal(("Failed to initialize CoreAssetPacks", 1), (run.Bootstrapper.ErrorMessage, failures));
        Assert.InRange(Time.UnscaledNow, 2f, 2.5f);

        // The pad looks up its table at every request, so the retry sees the new status.
        pad.Reports["films"] = AssetPackStatus.Completed;
        run.Bootstrapper.Retry();
        run.Host.StepUntil(() => Bootstrapper.IsInitialized, timeoutSeconds: 1);
    }

    [Fact]
    public void AFailedPackDecidesNothingWhileAnotherIsInProgress()
    {
        var failures = 0;
        // Success would fail the test at once. Pack a is cancelled first, yet the status stays
        // InProgress until b ends; then one failed pack is enough for a single failure.
        var bookkeeper = new DownloadBookkeeper(["a", "b"], () => Assert.Fail("Succeeded."), (_, _) => failures++);

        bookkeeper.UpdateStatus("a", new(AssetPackStatus.Canceled));
        Assert.Equal(DownloadBookkeeper.DownloadStatus.InProgress, bookkeeper.GetDownloadStatus());
        bookkeeper.OnAssetPackDownloadSuccess("b");

        Assert.Equal(1, failures);
    }

    [Fact]
    public void FastFollowPacksAreAskedForAndTheirOutcomeIsTracked()
    {
        // This table belongs to a shared instance, so it is filled before start-up reads it and
        // emptied right after. The event carries the pack name "soon", not the bundle name "one",
        // and the on-demand pack is absent.
        var packs = OtaRuntimePadContentCatalog.Instance.BundleNameToAssetPack;
        packs["one"] = new("soon", DeliveryType.PadFastFollow);
        packs["two"] = new("later", DeliveryType.PadOnDemand);
        using var run = new SdkRun(laterSteps: new OtaInitializer());
        packs.Clear();

        Assert.Equal(["3200026 soon|Failed : PackUnavailable|PackUnavailable"], Tracked);
    }

    [Theory]
    [InlineData(false, "https://cdn/a", Completed)]
    [InlineData(false, "https://cdn/a", Failed, "3200008 |ab12|False|timeout|0")]
    [InlineData(true, "https://cdn/a", Completed, "3200003 |https://cdn/a|ab12", "3200008 |ab12|True||0")]
    [InlineData(true, "file:///a", Failed)]
    [InlineData(true, "bundles/a", Failed)]
    public void OnlyRealBundleDownloadsAreTracked(
        bool trackAll,
        string url,
        AssetOperationEventType end,
        params string[] expected
    )
    {
        var ota = new OtaInitializer { TrackStartedAndCompletedDownloads = trackAll };
        using var run = new SdkRun(laterSteps: ota);
        var bundle = new AssetLocation(url, "a", "ab12");

        // The end event is sent twice but tracked once at most. The outcome follows the event
        // type, as the status is Succeeded even for Failed. Without trackAll a success stays
        // silent while a failure is tracked; file and relative addresses are left out in either
        // case.
        foreach (var type in new[] { Created, end, end })
            ota.AssetSystem.DiagnosticCallback!(new(type, bundle, AssetOperationStatus.Succeeded, "timeout"));

        Assert.Equal(expected, Tracked);
    }

    /// <summary>
    /// Answers inside the call, so no host step is needed. A name missing from Reports throws.
    /// </summary>
    private sealed class ScriptedPad : IAssetPacksPad
    {
        public Dictionary<string, AssetPackStatus> Reports { get; } = [];
        public bool CoreAssetPacksDownloaded => false;

        public void RequestToUseMobileDataAsync(Action<bool> callback) => callback(false);

        public string[] GetCoreAssetPackNames() => [.. Reports.Keys];

        public void DownloadAssetPackAsync(string[] assetPackNames, Action<PadAssetPackInfo> callback) =>
            Array.ForEach(assetPackNames, name => callback(new(name, Reports[name])));
    }
}
