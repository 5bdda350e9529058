/*
 * Runs the start-up of downloadable content as a chain of coroutines: query the content root,
 * obtain the core asset packs, start the asset system, then begin the fast-follow downloads. Init
 * publishes the HalvicInitializer in Statics and creates the lifecycle object before it enters
 * Initialize, which Retry enters directly. InitializationResult carries the outcome and also
 * serves as the failure signal between the inner routines. Destroy undoes the shared state,
 * including the asset system's hooks.
 */
using System.Collections;
using Orvel.Halvic;
using Orvel.OtaModuleClient;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.OtaUtils;

/// <summary>How preparing the downloadable content ended.</summary>
public enum OtaInitializationResult
{
    UNKNOWN = 0,
    SUCCESS = 1,
    FAILED = 2,
}

/// <summary>The start-up step that finds the content root, waits for the core asset packs and starts the asset system.</summary>
[InitializeAfter(typeof(HalvicInitializer))]
public sealed class OtaInitializer : StartupInitializer
{
    public const string HALVICINITIALIZER_NOT_FOUND =
        "Could not find HalvicInitializer, please make sure one has been added to the Bootstrapper";

    private OtaLifecycle? otaLifecycle;

    public OtaInitializationResult InitializationResult { get; private set; }
    public CoreAssetPacksInitializer CoreAssetPacksInitializer { get; } = new();

    /// <summary>Failed downloads are reported either way.</summary>
    public bool TrackStartedAndCompletedDownloads { get; init; }

    /// <summary>In seconds; the core asset packs get as long again.</summary>
    public double ContentRootUrlQueryTimeout { get; init; } = 15;

    public IAssetSystem AssetSystem { get; init; } = new ShippedAssetSystem();
    public Func<IAssetPacksPad> CreatePad { get; init; } = OtaSettings.Pad.CreateNewAssetPacksPad;

    public override IEnumerator Init()
    {
        // ContentRoot and OtaTracking read this from Statics, so it has to be set before the query
        // and before any event is tracked.
        Statics.HalvicInitializer = Bootstrapper.Instance?.GetInitializer<HalvicInitializer>();
        if (Statics.HalvicInitializer is null)
        {
            NotifyInitializationError(HALVICINITIALIZER_NOT_FOUND);
            yield break;
        }

        otaLifecycle = new SceneObject("[OTA] Lifecycle").Add<OtaLifecycle>();
        yield return Initialize();
    }

    public override IEnumerator Retry() => Initialize();

    public override void Destroy()
    {
        if (otaLifecycle.IsAlive())
            otaLifecycle.SceneObject.Destroy();

        otaLifecycle = null;
        AssetSystem.InternalIdTransform = null;
        // InitializeAssetSystem only fills an empty callback, so clearing it here lets a later
        // Init install a tracker of its own.
        AssetSystem.DiagnosticCallback = null;
        Statics.CleanUp();
    }

    /// <summary>
    /// Does nothing before Init has created the lifecycle object or after Destroy has dropped it;
    /// such an updatable is not queued for later.
    /// </summary>
    public void Add(IUpdatable updatable) => otaLifecycle?.Updatables.Add(updatable);

    public void Remove(IUpdatable updatable) => otaLifecycle?.Updatables.Remove(updatable);

    private static void TrackPADStatus(string assetName, string status, string error) =>
        OtaTracking.TrackEvent(AutoCompletingBuilder.OTAPadDownloadStatus2(assetName, status, error));

    private IEnumerator Initialize()
    {
        // Without this reset, a FAILED left by an earlier attempt would make the check after
        // InitializeAssetSystem fail a retry that went well.
        InitializationResult = OtaInitializationResult.UNKNOWN;
        var timeLimit = TimeSpan.FromSeconds(ContentRootUrlQueryTimeout);

        var answered = false;
        // The query's result is ignored because a saved address will do as well. If time runs out,
        // start-up goes on regardless, and a late answer still changes Statics.ContentRootUrl.
        ContentRoot.QueryRemoteUrl(_ => answered = true);
        yield return TimedWait.Until(() => answered, timeLimit);

        yield return CoreAssetPacksInitializer.InitializeCoreAssetPacks(timeLimit, CreatePad());
        // A wait that ran out of time ends just like one that succeeded, so only this property
        // tells them apart.
        if (!CoreAssetPacksInitializer.CoreAssetPacksInitialized)
        {
            InitializationResult = OtaInitializationResult.FAILED;
            NotifyInitializationError("Failed to initialize CoreAssetPacks");
            yield break;
        }

        yield return InitializeAssetSystem();
        // An iterator cannot return a value to the routine that yields it, so failure arrives
        // through InitializationResult.
        if (InitializationResult == OtaInitializationResult.FAILED)
        {
            NotifyInitializationError("Failed to initialize AssetSystem");
            yield break;
        }

        TrackFastFollowContent();
        InitializationResult = OtaInitializationResult.SUCCESS;
    }

    private IEnumerator InitializeAssetSystem()
    {
        // On a retry the existing tracker stays, along with the hashes it is following; a callback
        // assigned from outside is kept too.
        AssetSystem.DiagnosticCallback ??= new BundleDownloadTracker(
            AssetSystem,
            TrackStartedAndCompletedDownloads
        ).DiagnosticTracker;
        // Subscribed only while the asset system starts, so that an exception from a later load
        // cannot turn a finished start-up into FAILED.
        AssetSystem.ExceptionHandler += CheckInnerException;

        var status = AssetOperationStatus.None;
        AssetSystem.InitializeAsync(result => status = result);
        // The callback may already have run inside InitializeAsync, as with ShippedAssetSystem,
        // and then no frame is spent. None means still running, so the loop ends only on another
        // status.
        while (status == AssetOperationStatus.None)
            yield return null;

        // Only ever sets FAILED: CheckInnerException may have set it already, and a Succeeded
        // status must not hide that.
        if (status != AssetOperationStatus.Succeeded)
            InitializationResult = OtaInitializationResult.FAILED;

        AssetSystem.ExceptionHandler -= CheckInnerException;
    }

    private void CheckInnerException(Exception? exception)
    {
        if (exception is OtaPadDownloadException download)
            TrackPADStatus(download.AssetName, download.Status.ToString(), download.AndroidAssetPackError.ToString());

        // Other exceptions leave the result alone; the status given to the completion callback
        // decides then.
        if (exception is OtaPadDownloadException or OtaPadInitializationException)
            InitializationResult = OtaInitializationResult.FAILED;
    }

    /// <summary>
    /// Starts these downloads without waiting for them. Their failures are tracked but do not
    /// change InitializationResult.
    /// </summary>
    private void TrackFastFollowContent()
    {
        var packs = OtaRuntimePadContentCatalog
            .Instance.BundleNameToAssetPack.Values.Where(entry => entry.DeliveryType == DeliveryType.PadFastFollow)
            .Select(entry => entry.AssetPackName);

        new PadAssetPackDownloadHandler(
            CreatePad(),
            [.. packs],
            onSuccess: name => TrackPADStatus(name, nameof(AssetPackStatus.Completed), error: ""),
            onFail: (name, status, _) => TrackPADStatus(name, status.ToString(), status.Error.ToString())
        ).Start();
    }
}
