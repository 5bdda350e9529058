/*
 * Fills the instantiator with a factory for each module in use and collects the types to create at
 * start-up. RegisterModules runs the groups in turn; their entries go through Eager or Lazy to
 * Add, or straight to Register where the factory is not a plain Construct call. The factories only
 * run later, once registration is complete, so a dependency may be registered after the module
 * that needs it. The order of the groups still matters, as it is the order of the queue that
 * Halvic works off.
 */
using System.Globalization;
using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

using Application = Pellum.Engine.Application;
using Paths = Pellum.Engine.Paths;

/// <summary>
/// Every module in the order of registration: its switch, whether it may wait for its first use, and the values that its
/// constructor takes. What it depends on is read off that constructor.
/// </summary>
internal sealed class ModuleTable(HalvicInstantiator instantiator, IHalvicRuntimeConfiguration config)
{
    private const uint RpcBatchSize = 25;
    private const uint RpcBatchBytes = 128 * 1024;

    /// <summary>A desktop window has no Android activity.</summary>
    private const nint NoActivity = 0;

    private readonly Queue<Type> eager = [];
    private readonly string version = Application.Version;

    /// <summary>Cloud storage is created either way, but handed on only when it is switched on.</summary>
    private Type? UnusedCloudstorage => config.UseCloudstorageModule ? null : typeof(Cloudstorage);

    /// <summary>Returns the modules to create at start-up.</summary>
    public Queue<Type> RegisterModules()
    {
        RegisterFoundation();
        RegisterBackend();
        RegisterAds();
        RegisterTerms();
        RegisterEconomy();
        RegisterPlayerServices();
        return eager;
    }

    private void RegisterFoundation()
    {
        // Read once at registration, while the folders themselves are made only when
        // RootDirProvider's factory runs.
        var folder = config.HalvicFolder;
        string Folder(string name) => FileUtils.EnsureDirectoryExistsAndReturnAbsolutePath(folder, name);

        Eager<Logger>(() => [config.LoggerLevel]);
        Eager<Assert>();
        Eager<UrlProvider>(() => [config.ServerUrl]);
        Eager<TaskQueue>(() =>
            [
                TaskQueueConstants.TaskQueueDefaultConfig with
                {
                    ProcessTasksTimeLimitMys = (uint)config.TaskQueueProcessTasksTimeLimit,
                },
            ]
        );
        Lazy<AndroidActivityProvider>(() => [NoActivity]);
        Eager<AndroidLifecycle>();
        Eager<Time>();
        Eager<Timer>();
        Eager<Http>(() => [HttpConstants.HttpDefaultConfig]);
        Lazy<SessionKeyProvider>();
        Lazy<CuidProvider>();
        Eager<HiddenWebView>();
        Eager<FileSystem>();
        Eager<DeviceInfo>(() => [DeviceSubplatform.HALVIC_DEVICE_INFO_SUBPLATFORM_STANDARD]);
        Eager<OrvelHttpHeaders>(() => [config.OrvelAppId, version]);
        Lazy<TrackingIdProvider>();
        Lazy<Breadcrumb>();
        Eager<SignInSourceProvider>();
        // The first three values are all strings, so swapping them would go unnoticed by the
        // constructor call. Folder returns its path even when the folder could not be made.
        Eager<RootDirProvider>(() => [Folder("cache"), Folder("synced"), Folder("nonSynced"), Paths.Content]);
        Lazy<UrlLauncher>();
        Lazy<Libzip>();
        Eager<Downloader>(() => [new DownloaderConfig(MaxConcurrentDownloads: 1)]);
        Eager<AndroidInfo>();
    }

    private void RegisterBackend()
    {
        // Built at registration and captured, so the time-out is read now and not when JsonRpc is
        // created.
        var rpc = new JsonRpcConfig(
            RpcBatchSize,
            RpcBatchBytes,
            JsonRpcCompressionOption.HALVIC_JSON_RPC_COMPRESSION_ON,
            config.JsonRpcRequestTimeout,
            JsonRpcParseOption.HALVIC_JSON_RPC_PARSING_RELAXED
        );

        Eager<JsonRpc>(() => [rpc]);
        Lazy<Tracking>(() => [config.OrvelAppId]);
        // Both choices are registered under PopupWebview, so a module that takes one gets the fake
        // without knowing. The instantiator reads the dependencies off the constructor in either
        // case, and so creates them for the fake too.
        Register<PopupWebview>(
            Halvic.ShouldUseFakePopupWebview(config)
                ? PopupWebview.Fake
                : () => instantiator.Construct<PopupWebview>([version]),
            supportsLazy: true
        );
        Lazy<NamedEvents>();
        Lazy<Cloudstorage>();
        Lazy<SignInClientProvider>();
        // Goes to Register directly, because CreateIdentity may have to withhold Cloudstorage,
        // which Add cannot do.
        Register(CreateIdentity, supportsLazy: false);
        Eager<IdentityEmailPassword>();
        Lazy<PrivacyAndSecurity>();
        Eager<LifecycleTracking>(() => [config.MervoServerUrl, config.OrvelAppId]);
        Eager<IdentityViewsController>(() => [new IdentityViewsControllerConfig(IdentityViewsPath: "")]);
        Lazy<AbTest>(() => [config.ServerUrl]);
        Eager<App>(() => [config.ServerUrl, config.OrvelAppId]);
        Lazy<Monitor>(() => [config.OrvelAppId, config.MonitorBuildVariation]);
        Eager<Service>(() => [config.OrvelAppId, version, config.ServiceBuildVariation]);
        Lazy<CrashReporter>();
    }

    private void RegisterAds()
    {
        // Leaves both types without a factory, so Halvic.Ads stays null.
        if (!config.InitializeAdsModule)
            return;

        var ads = new RumbelAdsConfig(
            config.AdsEnvironment,
            config.OrvelAppId,
            version,
            config.CmpAppIdAndroid,
            config.CmpAppUrl,
            config.MediationApiKeyAndroid,
            DidLastSessionCrash: false
        );
        Lazy<FacebookSdk>(() => [new FacebookSdkConfig(config.FacebookAppId, config.FacebookRedirectUrl)]);
        Lazy<RumbelAds>(() => [ads]);
    }

    private void RegisterTerms()
    {
        // Checked once, at registration, and by language, not region: "ko-KR" gives "ko" and stops
        // here, "en-KR" gives "en" and goes on. Stopping leaves both TermsOfUse and TermsOfService
        // unregistered.
        if (config.DisableTermsOfUseIfKorean && CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ko")
            return;

        if (config.InitializeTermsOfUse)
            Eager<TermsOfUse>(() => [new TermsOfUseConfig(version, config.UseCloudstorageModule)]);
        else
            Register(
                () => instantiator.Construct<TermsOfService>([config.ServerUrl], UnusedCloudstorage),
                supportsLazy: false
            );
    }

    private void RegisterEconomy()
    {
        Lazy<Catalog>();
        Eager<DirectMessage>(() => [config.EventSourceUrl]);
        Lazy<RightToBeForgotten>();
        Lazy<StoreBase>(when: config.InitializeStoreModule);
        Lazy<Store>(when: config.InitializeStoreModule);
        Lazy<Liveops>(() => [version], when: config.InitializeLiveopsModule);
        Lazy<ItemDeliverer>(when: config.InitializeItemDelieverer);
        Eager<Inventory>(when: config.InitializeInventory);
    }

    private void RegisterPlayerServices()
    {
        var guilds = new GuildsConfig(config.GuildsCacheSize);

        Lazy<HealthMonitor>(
            () => [new HealthMonitorConfig(config.NetworkMonitorTimeoutInterval, PerformanceMonitorEnabled: false)],
            when: config.InitializeHealthMonitor
        );
        Lazy<HelpCenter>(() => [version, config.OrvelAppId, config.HelpCenterBuildType]);
        Eager<Livetask>(() => [config.ServerUrl]);
        Eager<OrvelDeviceIdTracker>();
        // AgeGateConfig is called when the module is created, so its settings are read then,
        // unlike the one in guilds above.
        Lazy<PrivacyAgeCompliance>(() => [AgeGateConfig()]);
        Lazy<PrivacyAgeComplianceViews>(() => [AgeViewsConfig()]);
        Lazy<Friendship>(when: config.InitializeFriendship);
        Lazy<ActionCode>();
        Eager<AppVersionNotifier>(() => [version]);
        Eager<Deeplinks>(() => [version], when: config.InitializeDeeplinks);
        Lazy<Guilds>(() => [guilds]);
        Eager<Notification>(() => [config.ServerUrl], when: config.SetupNotificationsAndroid);
    }

    private Identity CreateIdentity()
    {
        var identity = new IdentityConfig(
            config.IdentityModuleRetriesByDefault,
            config.IdentityModuleRetryInterval,
            config.IdentityCloudStorageEnabled
        );
        return instantiator.Construct<Identity>([(long)config.OrvelAppId, version, identity], UnusedCloudstorage);
    }

    private PrivacyAgeComplianceConfig AgeGateConfig() =>
        new(
            config.AgeComplianceAgeComplianceCheckBehaviour,
            config.PrivacyAgeComplicanceDeliveryRetryIntervalMilliseconds,
            config.PrivacyAgeComplicanceDeliveryRetryCount,
            BackendAppOrvelAccountApi: 0,
            BackendAgeComplianceApi: 0
        );

    private PrivacyAgeComplianceViewsConfig AgeViewsConfig() =>
        new(
            version,
            config.PrivacyAgeComplianceViewsEnvironment,
            config.PrivacyAgeComplianceViewsRequestFlowControl,
            config.PrivacyAgeComplianceViewsRestrictionType
        );

    private void Eager<T>(Func<object?[]>? values = null, bool when = true)
        where T : HalvicModule => Add<T>(values, when, supportsLazy: false);

    /// <summary>
    /// Even with lazy creation on, an eager module that depends on this one brings its creation
    /// forward to start-up.
    /// </summary>
    private void Lazy<T>(Func<object?[]>? values = null, bool when = true)
        where T : HalvicModule => Add<T>(values, when, supportsLazy: true);

    /// <summary>
    /// The values go, in order, to the constructor parameters that are not modules: with [version,
    /// config.OrvelAppId, config.HelpCenterBuildType] the first such parameter of HelpCenter gets
    /// the version. Too few values make Construct throw from its empty queue; surplus ones are
    /// ignored.
    /// </summary>
    private void Add<T>(Func<object?[]>? values, bool included, bool supportsLazy)
        where T : HalvicModule
    {
        // A module left out has no factory: Find gives null for it, and a module that takes it is
        // constructed with null in its place.
        if (included)
            Register(() => instantiator.Construct<T>(values?.Invoke() ?? []), supportsLazy);
    }

    /// <summary>
    /// T is also the key that the module is found by, inferred from the factory's return type where
    /// it is not written out.
    /// </summary>
    private void Register<T>(Func<T> instantiate, bool supportsLazy)
        where T : HalvicModule
    {
        instantiator.RegisterModule(instantiate);
        // With supportsLazy false the type is always queued. With it true, the type is queued
        // while UseLazyInitialization is off and left for its first use while it is on.
        if (!(supportsLazy && config.UseLazyInitialization))
            eager.Enqueue(typeof(T));
    }
}
