/*
 * Runs start-up as one coroutine, Initialize, which waits for the bootstrapper, fills the root
 * container, loads the services and ends by launching the state machine. The state field marks the
 * stage reached, and RootLoader polls it to learn when the cover can go. Services register with
 * one shared AppNotifier, through which the lifecycle overrides pass on frames, focus, pause and
 * shutdown. The steps depend on their order, since each resolves what earlier ones have bound or
 * initialised. Teardown undoes the wiring on quit and on destruction.
 */
using Orvel.CrashAnalytics;
using Orvel.Performance.TierDetectionModule;
using Orvel.ProfileManager.Runtime;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>How far start-up has come.</summary>
public enum RootContextState
{
    /// <summary>
    /// The default value, so a context whose routine has not started yet reads as bootstrapping.
    /// </summary>
    Bootstrapping,
    Binding,
    Loading,
    /// <summary>
    /// Reached once OnLoad has finished, and so after Launch; RootLoader waits for it before it
    /// removes the key art.
    /// </summary>
    Done,
}

/// <summary>
/// Starts the application: runs the start-up steps, fills the root container and sets the state machine going. From then
/// on it passes the frame and the application's lifecycle on to the services.
/// </summary>
public sealed class PellumRootContext(Template bootstrapperTemplate, RootObjects objects) : PellumContext
{
    public const string Tag = nameof(PellumRootContext);

    private readonly AppNotifier appNotifier = new();
    private IAddressableContextProvider? addressableContextProvider;
    private RootContextState state;

    public RootContextState GetState() => state;

    /// <summary>Puts every command set on the developer console. In a release build there is none to put them on.</summary>
    public void SetupCheatConsoleCommands()
    {
        SharedConsoleCommandInitializer.SetupConsoleCommands(RootContainer);
        MetaConsoleCommandInitializer.SetupConsoleCommands(RootContainer);
        appNotifier.RegisterShutdown(Resolve<IConsoleCommandService>());
    }

    protected override void Init()
    {
        Pt1ToPt15Migrator.MigrateIfNeeded();
        PellumSplunkTiming.StartTiming(TimingType.RootToLanding);
        // An exception in the routine, such as the one Bootstrap throws, goes to
        // StartupFailure.Report.
        this.StartSafeRoutine(Initialize(), StartupFailure.Report);
    }

    protected override void OnUpdate() => appNotifier.Update();

    protected override void OnFocus(bool hasFocus) => appNotifier.Focus(hasFocus);

    protected override void OnPause(bool paused) => appNotifier.Pause(paused);

    protected override void OnQuit() => Teardown();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Teardown();
    }

    private IEnumerator Initialize()
    {
        Dispatcher.Initialize();
        DataFolders.SetAsideFilesInTheirPlaces(Paths.Data);
        yield return Bootstrap();

        state = RootContextState.Binding;
        Bind();
        OnBind();

        state = RootContextState.Loading;
        yield return OnLoad();
        state = RootContextState.Done;
    }

    private IEnumerator Bootstrap()
    {
        RootContainer.Bind<Bootstrapper>().ToInstance(bootstrapperTemplate.Prototype.Require<Bootstrapper>());
        RootContainer.Bind<BootstrapInit>().ToSingleton();
        Resolve<BootstrapInit>().Init();

        // Looks once a frame. The instance may still be null, in which case the wait goes on; an
        // error message ends it by throwing, as IsInitialized might otherwise never become true.
        while (!Bootstrapper.IsInitialized)
        {
            if (Bootstrapper.Instance?.ErrorMessage is { } message)
                throw new PellumException(message);
            yield return null;
        }
    }

    private void Bind()
    {
        // The scene's objects go in first because some of the binders below create services at
        // once, and those may ask for them.
        objects.Bind(RootContainer);
        RootContainer.SetupBindings(new HalvicBinder());
        // The reporter belongs to an initializer of the bootstrapper, so this line relies on
        // Bootstrap having finished.
        RootContainer
            .Bind<ICrashAnalytics>()
            .ToInstance(Bootstrapper.Instance!.GetInitializer<CrashReporterInitializer>()!.CrashReporter);
        RootContainer.SetupBindings(new SharedBinder()).SetupBindings(new MetaBinder()).SetupBindings(new RootBinder());
        // Has to stay last, as it resolves services that the binders above have just bound.
        objects.SetupInjections(RootContainer);
    }

    private void OnBind()
    {
        if (PlayChecks.IsRunningPlayModeTests)
        {
            // The old binding is removed before the dummy takes its place. This happens before the
            // tracker and the eager singletons are resolved, so that what they create gets the
            // dummy.
            RootContainer.Unbind<ITrackingService>();
            RootContainer.Bind<ITrackingService>().ToInstance(new DummyTrackingService());
        }

        RootContainer.Bind<VersionPrinter>().ToSingleton().AsEager();
        // Resolved for the sake of creating it now, ahead of the other eager singletons; the
        // result is not needed.
        Resolve<VersionPrinter>();
        RootContainer.Bind<BugReporterConsoleCommands>().ToSingleton();
        RootContainer.Bind<AppNotifier>().ToInstance(appNotifier);
        StartPerformanceTracker();
    }

    private void StartPerformanceTracker()
    {
        // The order matters: the handler subscribes to the event, then the manager is linked to
        // the event service, and just then is the manager's object switched on. Activated earlier,
        // it could report a tier that nobody hears.
        Resolve<PerformanceTrackingEventsHandler>().StartMeasurements();
        ProfileManager.Instance.OnTierDetected += OnTierDetected;
        objects.ProfileManagerInitializer.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Carries the manager's own event over to the event service, where
    /// PerformanceTrackingEventsHandler picks it up.
    /// </summary>
    private void OnTierDetected(string tierName, DetectionType detectionType) =>
        Resolve<IEventService>().Trigger(new NewTierDetected(tierName, detectionType));

    private IEnumerator OnLoad()
    {
        CreateServices();
        yield return Resolve<IAudioService>().LoadAllSoundPacksAsync();
        // A requested level preview skips the popups here and, in Launch, the usual StartApp
        // transition.
        if (!LevelPreview.Current.IsRequested)
            yield return StartupSteps.ShowPopups(RootContainer);
        if (PlayChecks.SkipOnboarding)
        {
            StartupSteps.SkipOnboarding(RootContainer);
            Resolve<RevampService>().Editor_Test_Assign(RevampGroup.Control);
        }
        // The "is var" pattern always matches and serves to name the service; the sync step runs
        // just when at least one report is waiting.
        if (Resolve<ICrashReporterService>() is var crashReports && crashReports.GetUnsyncedCrashReportsCounts() > 0)
            yield return StartupSteps.SyncCrashReports(crashReports);
        Launch();
    }

    private void CreateServices()
    {
        RootContainer.ResolveAllEagerSingletons();
        // Kept in a field for Teardown, which may run before this point and therefore allows for
        // null.
        addressableContextProvider = Resolve<IAddressableContextProvider>();
        ApplicationFlow.Setup(Resolve<IApplicationStateMachine>());
        ServiceWiring.InitDefaultDeliverer(RootContainer, objects.TruckItemTypes);
        ServiceWiring.RegisterPurchaseFeatures(RootContainer);
        InitFeatureConfigs();
        // Follows InitFeatureConfigs, which initialises the truck definitions.
        Resolve<ITruckProgressor>().UnlockAvailableTrucks();
    }

    private void InitFeatureConfigs()
    {
        Resolve<ITruckDefinitionProvider>().Initialize();
        Resolve<IRecipeDefinitionProvider>().Initialize();
        Resolve<IIngredientConfigProvider>().Initialize();
        Resolve<IEpisodeDefinitionProvider>().Initialize();
        Resolve<IEpisodeNarrativeDefinitionProvider>().Initialize();
        Resolve<IProductProvider>().Initialize();
        Resolve<ICookeryBookPayloadProvider>().Initialize();
    }

    private void Launch()
    {
        var stateMachine = Resolve<IApplicationStateMachine>();
        Resolve<LoadingScreenVisiblityController>();
        ServiceWiring.SetupAppLifecycleListeners(RootContainer, appNotifier);
        appNotifier.RegisterShutdown(Resolve<CookeryBookFeature>());
        // From here the state machine gets its frames through OnUpdate and its shutdown through
        // Teardown.
        appNotifier.RegisterUpdatable(stateMachine);
        appNotifier.RegisterShutdown(stateMachine);
        Resolve<ConnectivityService>().Connect();
        SceneObject.Add<BackKey>();
        SetupDeveloperTools();

        StreamlineMarker.BeginRegion(nameof(ApplicationStates.InitState));
        if (LevelPreview.Current.IsRequested)
            LevelPreview.Current.Start(RootContainer);
        else
            stateMachine.Transition(ApplicationStateEvents.StartApp);
        // Comes after the registrations and the first transition, so that the listeners added
        // above are in place when it is called.
        appNotifier.Launch();
        PlayChecks.HasBooted = true;
    }

    /// <summary>
    /// Without the DEVELOPMENT_BUILD symbol the compiler drops the call in Launch, so nothing that
    /// start-up needs may be put in here.
    /// </summary>
    [System.Diagnostics.Conditional("DEVELOPMENT_BUILD")]
    private void SetupDeveloperTools()
    {
        SetupCheatConsoleCommands();
        var console = Resolve<IConsoleCommandService>();
        console.AddCommand(new ProfileManagerCommands(ProfileManager.Instance));
        // Add returns the controller, so the same object serves as a component and as a console
        // command.
        console.AddCommand(SceneObject.Add(new ProfileManagerController(ProfileManager.Instance)));
        SceneObject.Add<MetaAICore>();
    }

    /// <summary>
    /// Called from both OnQuit and OnDestroy, so it can run twice, or before start-up has finished.
    /// Listeners are told of the shutdown before Clear drops them, and removing a handler that is
    /// not attached does nothing.
    /// </summary>
    private void Teardown()
    {
        addressableContextProvider?.Release();
        appNotifier.Shutdown();
        appNotifier.Clear();
        ProfileManager.Instance.OnTierDetected -= OnTierDetected;
        Debug.Reset();
    }

    private T Resolve<T>() => RootContainer.Resolve<T>();
}
