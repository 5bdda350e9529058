/*
 * Follows SDK start-up and teardown at the level of the native entry points. SpyResolver stands
 * between the SDK and the library: it lists modules as they are created and freed, and its
 * Replaced table swaps an entry point for a function of the test. Most tests start a whole SdkRun
 * with some configuration and compare the spy's lists with DefaultOrder; two build the
 * bootstrapper or the Halvic object by hand to reach states that a run does not give. Failures
 * during start-up are read from Bootstrapper.ErrorMessage.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Orvel.Halvic.Modules;
using Pellum.App;

namespace Pellum.Sdk.Tests;

public sealed unsafe class StartUpTests
{
    /// <summary>
    /// The modules a default configuration creates, in creation order. Tests compare it item by
    /// item and reverse it for teardown, so a new default module must be entered at its exact
    /// place. Line breaks and spaces only separate the names.
    /// </summary>
    private static readonly string[] DefaultOrder = """
        Logger Assert SessionKeyProvider UrlProvider Time TaskQueue AndroidActivityProvider AndroidLifecycle Timer Http
        CuidProvider HiddenWebView FileSystem DeviceInfo OrvelHttpHeaders TrackingIdProvider Breadcrumb
        SignInSourceProvider RootDirProvider UrlLauncher Libzip Downloader AndroidInfo JsonRpc Tracking PopupWebview
        NamedEvents Cloudstorage SignInClientProvider Identity IdentityEmailPassword PrivacyAndSecurity
        LifecycleTracking IdentityViewsController AbTest App Monitor Service CrashReporter TermsOfService Catalog
        DirectMessage RightToBeForgotten HelpCenter Livetask OrvelDeviceIdTracker PrivacyAgeCompliance
        PrivacyAgeComplianceViews ActionCode AppVersionNotifier Guilds
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Static because RecordIdentityArguments, being callable from native code, must be static and
    /// has no test instance to write to. It outlives a test case, so its user clears it first.
    /// </summary>
    private static readonly List<string> Received = [];

    private readonly SpyResolver spy = new();

    /// <summary>
    /// Each row holds the module's name and the directive's ending, both as they appear in the
    /// error message, and a configuration that asks for that module.
    /// </summary>
    public static TheoryData<string, string, HalvicRunConfiguration> CompiledOut =>
        new()
        {
            {
                "StoreBase",
                "STORE_BASE",
                new() { InitializeStoreModule = true }
            },
            {
                "RumbelAds",
                "RUMBEL_ADS",
                new() { InitializeAdsModule = true }
            },
            {
                "Liveops",
                "LIVEOPS",
                new() { InitializeLiveopsModule = true }
            },
            {
                "Friendship",
                "FRIENDSHIP",
                new() { InitializeFriendship = true }
            },
            {
                "TermsOfUse",
                "TERMS_OF_USE",
                new() { InitializeTermsOfUse = true }
            },
        };

    [Fact]
    public void ModulesAreCreatedInOrderAndFreedInReverseLeavingNoBlock()
    {
        // The count before start-up is the baseline: each created module adds exactly one live
        // block, and teardown has to return to this number.
        var blocks = NativeHeap.LiveBlocks;
        var run = new SdkRun(configuration: new(), resolver: spy);
        // Kept so that it can be disposed once more after the run has freed it. The second Dispose
        // must not free again, or the Freed list and the block count would no longer match.
        var tracking = run.Sdk.Tracking!;
        Assert.Equal(DefaultOrder, spy.Created);
        Assert.Equal(blocks + DefaultOrder.Length, NativeHeap.LiveBlocks);
        Assert.Empty(run.Host.Errors);

        run.Dispose();
        tracking.Dispose();

        Assert.Equal(DefaultOrder.Reverse(), spy.Freed);
        Assert.Equal(blocks, NativeHeap.LiveBlocks);
        Assert.False(tracking.IsNativeInstanceAvailable);
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void ArgumentsStillArriveAfterTheCollectorHasRun()
    {
        for (var start = 0; start < 10; start++)
        {
            using var run = new SdkRun();
            Assert.True(Bootstrapper.IsInitialized);
            // Collecting after each start gives anything that native code still uses, but managed
            // code no longer holds, the chance to fail in the teardown or the next start. Ten
            // rounds make that likelier to show.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    [Fact]
    public void LazyModulesWaitForTheirFirstUseAndNothingIsCreatedAfterTeardown()
    {
        using var run = new SdkRun(configuration: new() { UseLazyInitialization = true }, resolver: spy);
        // Except keeps the order of DefaultOrder, so these are the modules not yet created, in
        // their usual order.
        Assert.Equal(
            [
                "CrashReporter",
                "Catalog",
                "RightToBeForgotten",
                "HelpCenter",
                "PrivacyAgeCompliance",
                "PrivacyAgeComplianceViews",
                "ActionCode",
                "Guilds",
            ],
            DefaultOrder.Except(spy.Created)
        );

        // Adds up the counts reported from here on. The first use of AgeComplianceViews accounts
        // for 2, itself and one more; the repeated use and Inventory, which is not switched on,
        // add nothing.
        var reported = 0;
        run.Sdk.MetricsUtil.OnModuleInitializationEnd += (count, _) => reported += count;
        Assert.Same(run.Sdk.AgeComplianceViews, run.Sdk.AgeComplianceViews);
        Assert.Null(run.Sdk.Inventory);
        Assert.Equal(2, reported);

        // After Destroy a getter must give null and not create the module lazily, both for
        // Tracking, which existed, and for Guilds, which was never used.
        run.Initializer.Destroy();
        run.Host.Step();
        Assert.Null(run.Sdk.Tracking);
        Assert.Null(run.Sdk.Guilds);
        Assert.Null(Scenes.Find("[HALVIC] Lifecycle"));
    }

    [Fact]
    public void EverySwitchedModuleCanBeCreatedOneFrameAtATime()
    {
        using var run = new SdkRun(
            resolver: spy,
            configuration: new()
            {
                InitializeWithYield = true,
                InitializeItemDelieverer = true,
                InitializeInventory = true,
                InitializeHealthMonitor = true,
                InitializeDeeplinks = true,
                SetupNotificationsAndroid = true,
                UseFakePopupWebviewModule = FakePopupWebviewOption.Always,
            }
        );

        Assert.Null(run.Bootstrapper.ErrorMessage);
        // Removing the default modules leaves those that the switches add, in creation order.
        Assert.Equal(
            ["PopupWebviewFake", "ItemDeliverer", "Inventory", "HealthMonitor", "Deeplinks", "Notification"],
            spy.Created.Except(DefaultOrder)
        );
        // With one module created per frame, the frame count is at least the number of modules; up
        // to five further frames are allowed for the rest of start-up.
        Assert.InRange(Pellum.Engine.Time.FrameCount, spy.Created.Count, spy.Created.Count + 5);
        run.Initializer.Destroy();
        Assert.Equal(Enumerable.Reverse(spy.Created), spy.Freed);
    }

    [Theory]
    [MemberData(nameof(CompiledOut), DisableDiscoveryEnumeration = true)]
    public void ACompiledOutModuleEndsStartUpButTheQueueIsStillPumped(
        string module,
        string directive,
        HalvicRunConfiguration configuration
    )
    {
        // The configuration asks for a module that the build leaves out, so creation stops with an
        // error and IsInitialized stays false.
        using var run = new SdkRun(configuration: configuration);

        Assert.False(Bootstrapper.IsInitialized);
        Assert.StartsWith("An exception occured while creating HALVIC modules: ", run.Bootstrapper.ErrorMessage);
        Assert.Contains(
            $"The {module} Module has been excluded from the build using the preprocessing directive 'EXCLUDE_HALVIC_{directive}' and cannot be instantiated.",
            run.Bootstrapper.ErrorMessage
        );

        // Identity was created before the failure. Its answer arrives through the queue, so
        // hearing it proves that frames still pump the queue after a failed start.
        var connected = false;
        run.Sdk.Identity!.SubscribeToConnect(() => connected = true, _ => { }, out _);
        run.Connect();
        Assert.True(connected);
    }

    [Fact]
    public void ALibraryThatReturnsNoRecordEndsStartUpWithItsName()
    {
        // The replacement returns 0 where a pointer to the module's record is expected. Service is
        // still the last name in Created, so the attempt was listed and no later module was begun.
        spy.Replaced["halvic_service_instantiate_android"] = (nint)(delegate* unmanaged<nint>)&Refuse;
        using var run = new SdkRun(resolver: spy);

        Assert.Contains("Unable to instantiate Service Module.", run.Bootstrapper.ErrorMessage);
        Assert.Equal("Service", spy.Created[^1]);
    }

    [Theory]
    [InlineData(false, "Could not find a valid instance of ConfigurationProvider")]
    [InlineData(true, "Could not find a valid HalvicRunConfiguration")]
    public void AMissingConfigurationIsReported(bool hasProvider, string message)
    {
        using var host = new HeadlessHost();
        var initializer = new HalvicInitializer();
        // Without a provider step the provider is reported missing; with one that was given no
        // configuration, the configuration is. Either way no Halvic object is made.
        StartupInitializer[] steps = hasProvider
            ? [ConfigurationProviderInitializer.With(), initializer]
            : [initializer];
        var bootstrapper = new SceneObject("Bootstrapper").Add(new Bootstrapper(steps));
        host.Step();

        Assert.Equal(message, bootstrapper.ErrorMessage);
        Assert.Null(initializer.Halvic);
    }

    [Theory]
    [InlineData("ko-KR", false)]
    [InlineData("sv-SE", true)]
    public void KoreanPlayersCanBeSparedTheTerms(string language, bool hasTerms)
    {
        var before = CultureInfo.CurrentUICulture;
        // Has to be set before the run, because start-up decides then whether to create
        // TermsOfService. The option is on in both cases, so the Swedish one shows that it affects
        // Korean alone. The culture is restored before the assertion.
        CultureInfo.CurrentUICulture = new(language);
        using var run = new SdkRun(configuration: new() { DisableTermsOfUseIfKorean = true }, resolver: spy);
        CultureInfo.CurrentUICulture = before;

        Assert.Equal(hasTerms, spy.Created.Contains("TermsOfService"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntryPointReceivesModulesNumbersTextsAndARecordByValue(bool useCloudstorage)
    {
        Received.Clear();
        // RecordIdentityArguments is marked UnmanagedCallersOnly, so the pointer taken from its
        // method handle can be called directly by native code.
        spy.Replaced["halvic_identity_instantiate"] = typeof(StartUpTests)
            .GetMethod(
                nameof(RecordIdentityArguments),
                System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic
            )!
            .MethodHandle.GetFunctionPointer();
        using var host = new HeadlessHost();
        // Must be set before the first module is created, or the real entry point would be called.
        NativeHalvic.Resolver = spy;
        var sdk = new Halvic(
            new HalvicRunConfiguration
            {
                OrvelAppId = -7,
                UseCloudstorageModule = useCloudstorage,
                IdentityCloudStorageEnabled = true,
            }
        );

        // The first use of Identity makes the native call. The replacement notes its arguments and
        // returns 0, which the SDK turns into this exception, so the throw is expected and the
        // record is complete.
        Assert.Throws<InvalidOperationException>(() => sdk.Identity);

        var cuid = ((HalvicModule)sdk.CuidProvider!).NativeInstancePtr;
        // The negative app id shows that the sign survives, and "False 200 True" comes from the
        // config record's fields.
        Assert.Equal([$"{cuid} {useCloudstorage} -7 {Application.Version} False 200 True"], Received);
        // Cloudstorage is created in both cases; the switch decides only whether its handle or 0
        // is passed to Identity.
        Assert.Contains("Cloudstorage", spy.Created);
        sdk.Destroy();
    }

    [UnmanagedCallersOnly]
    private static nint Refuse() => 0;

    /// <summary>
    /// The parameters must match the native entry point in number, order and type, since nothing
    /// checks them at the call: a missing one would shift those after it. The config record comes
    /// last and by value.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint RecordIdentityArguments(
        nint logger,
        nint assert,
        nint cuid,
        nint sessionKey,
        nint trackingId,
        nint jsonRpc,
        nint time,
        nint timer,
        nint deviceInfo,
        nint signInClient,
        nint signInSource,
        nint fileSystem,
        nint rootDir,
        nint tracking,
        nint breadcrumb,
        nint url,
        nint cloudstorage,
        long appId,
        nint version,
        Marshaling_C_API_IdentityConfig config
    )
    {
        Received.Add(
            $"{cuid} {cloudstorage != 0} {appId} {version.AsString()} {config.retriesEnabled.Value} {config.retryInterval} {config.cloudStorageEnabled.Value}"
        );
        return 0;
    }
}
