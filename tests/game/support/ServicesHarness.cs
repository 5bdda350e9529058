using Newtonsoft.Json.Linq;
using Orvel.Halvic;
using Pellum.App;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.SdkLocal;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Game.Tests;

/// <summary>
/// The real SDK, services and UI managers, started headless on a temporary data folder in the order that the game
/// starts them. The meta-game's own services are stand-ins, unless a test binds the real ones.
/// </summary>
public sealed class ServicesHarness : IDisposable
{
    private readonly Action<InjectionContainer>? bind;
    private readonly bool offline;

    /// <param name="bind">Runs before all other bindings, so whatever it binds wins.</param>
    /// <param name="offline">Whether connecting fails.</param>
    public ServicesHarness(Action<InjectionContainer>? bind = null, bool offline = false)
    {
        this.bind = bind;
        this.offline = offline;
        FixtureSetUp.OrDispose(this, () => Launch(now: null));
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pellum-").FullName;
    public HeadlessHost Host { get; private set; } = null!;
    public InjectionContainer Container { get; private set; } = null!;
    public UiRoot Ui { get; private set; } = null!;
    public IEventService Events => Get<IEventService>();

    public T Get<T>() => Container.Resolve<T>();

    public string SavePath(string name) => Path.Combine(DataFolder, ApplicationPathsProvider.PREFIX, name);

    /// <summary>The save folder's files as they are at this moment: what a kill now would leave.</summary>
    public Dictionary<string, string> SavedFiles() =>
        Directory.GetFiles(SavePath("")).ToDictionary(path => path, File.ReadAllText);

    /// <summary>Makes these the only files of the save folder.</summary>
    public void PutBack(Dictionary<string, string> files)
    {
        foreach (var stray in Directory.GetFiles(SavePath("")).Except(files.Keys))
            File.Delete(stray);
        foreach (var (path, text) in files)
            File.WriteAllText(path, text);
    }

    /// <summary>The documents that have reached the platform's tracking file, over all launches.</summary>
    public List<JObject> Tracked()
    {
        Host.Step();
        var path = Path.Combine(DataFolder, "nonSynced", "tracking.jsonl");
        return File.Exists(path) ? [.. File.ReadLines(path).Select(JObject.Parse)] : [];
    }

    /// <summary>A list that receives every such event from now until the next restart.</summary>
    public List<T> Record<T>()
        where T : IEvent
    {
        List<T> heard = [];
        Events.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>Connects the player, and lets what waited for that be answered too.</summary>
    public void Connect()
    {
        Get<IPlayerIdentityService>().AutomaticConnect(null, null);
        Host.StepFrames(4);
    }

    /// <summary>Quits and launches again on the same data. Everything resolved before is stale afterwards.</summary>
    public void Restart(double secondsClosed = 0, Action? whileClosed = null)
    {
        var now = Host.Clock.GetUtcNow().AddSeconds(secondsClosed);
        Host.Dispose();
        whileClosed?.Invoke();
        Launch(now);
    }

    public void Dispose()
    {
        // Null where the host could not be opened.
        Host?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private void Launch(DateTimeOffset? now)
    {
        Host = new HeadlessHost(DataFolder, now);
        CMD.InitializeOnLoad();
        var root = new SceneObject("Root");
        root.KeepAcrossScenes();
        var context = root.Add<RootContext>();
        Container = context.RootContainer;
        Ui = new UiRoot(root);

        StartSdk();
        Bind();
        Load(context.Notifier);
    }

    private void StartSdk()
    {
        LocalPlatform.Install();
        NativeAllocationsManager.SetCallbackExceptionExitHandler((exception, _) => Log.Exception(exception));
        (LocalSettings.Load() with { Offline = offline }).Save();

        var configuration = ConfigurationProviderInitializer.With(LocalPlatform.CreateRunConfiguration());
        var runner = new SceneObject("Bootstrapper").Add(
            new Bootstrapper(configuration, new HalvicInitializer(), new Orvel.OtaUtils.OtaInitializer())
        );
        Host.StepUntil(() => Bootstrapper.IsInitialized || runner.ErrorMessage is not null);
        Assert.Null(runner.ErrorMessage);
    }

    private void Bind()
    {
        bind?.Invoke(Container);
        Ui.Bind(Container);
        Container.Bind<GameSaveDataVersion>().ToInstance(GameSaveDataVersion.Current);
        Container.Bind<IRevampService>().ToInstance(new FixedRevamp(new()));
        Container.Bind<ICrashAnalytics>().ToSingleton<RecordedCrashAnalytics>();
        Container.SetupBindings(new HalvicBinder()).SetupBindings(new SharedBinder());

        Container.Bind<ILevelProgressionService>().ToSingleton<EndlessProgression>();
        Container.Bind<IRecipeProvider>().ToSingleton<SingleRecipe>();
        Container.Bind<IKeyValueStore>().ToSingleton<LocalKeyValueStore>().AsEager();
        Container.Bind<PellumConfiguration>().ToInstance(new PellumConfiguration());
        Container.Bind<IGameConfigurationProvider>().ToSingleton<GameConfigurationProvider>();
        Container.Bind<BugReporterConsoleCommands>().ToSingleton();
        Ui.SetupInjections();
    }

    private void Load(AppNotifier notifier)
    {
        Container.Bind<AppNotifier>().ToInstance(notifier);
        Container.ResolveAllEagerSingletons();
        ServiceWiring.InitDefaultDeliverer(Container, []);
        ServiceWiring.RegisterPurchaseFeatures(Container);
        Get<IProductProvider>().Initialize();
        ServiceWiring.SetupAppLifecycleListeners(Container, notifier);
        notifier.Launch();
        Host.StepFrames(2);
    }

    private sealed class RootContext : PellumContext
    {
        public AppNotifier Notifier { get; } = new();

        protected override void Init() { }

        protected override void OnUpdate() => Notifier.Update();

        protected override void OnFocus(bool hasFocus) => Notifier.Focus(hasFocus);

        protected override void OnQuit()
        {
            Notifier.Shutdown();
            Debug.Reset();
        }
    }
}
