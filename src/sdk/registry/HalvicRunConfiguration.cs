/*
 * Carries the settings of one environment to the module registry, which sees them only as
 * IHalvicRuntimeConfiguration. Most are fixed by the object initialiser. HalvicFolder and
 * SetupNotificationsAndroid can still be set afterwards, but need their final value before Halvic
 * is constructed, as ModuleTable reads them then. What is left out of the initialiser keeps the
 * default of its type, unless a value is given here.
 */
using Orvel.Constants;
using Orvel.Halvic.Modules;
using Pellum.App;

namespace Orvel.Halvic;

/// <summary>The endpoints, keys and module switches of one environment. Every optional module starts out off.</summary>
public sealed class HalvicRunConfiguration : BaseGameConfig, IHalvicRuntimeConfiguration
{
    public string? ServerUrl { get; init; }
    public int OrvelAppId { get; init; }
    public string? EventSourceUrl { get; init; }
    public string? MervoServerUrl { get; init; }
    public MonitorBuildVariation MonitorBuildVariation { get; init; }
    public HalvicServiceBuildVariation ServiceBuildVariation { get; init; }
    public HelpCenterBuildType HelpCenterBuildType { get; init; }
    public LoggerLevel LoggerLevel { get; init; }
    /// <summary>
    /// While false, modules that could wait for their first use are created at start-up as well.
    /// </summary>
    public bool UseLazyInitialization { get; init; }
    public bool InitializeWithYield { get; init; }
    public bool InitializeStoreModule { get; init; }
    public bool InitializeLiveopsModule { get; init; }
    /// <summary>
    /// Covers two modules, FacebookSdk and RumbelAds.
    /// </summary>
    public bool InitializeAdsModule { get; init; }
    public bool UseCloudstorageModule { get; init; }
    public bool InitializeHealthMonitor { get; init; }
    public bool InitializeItemDelieverer { get; init; }
    public bool InitializeFriendship { get; init; }
    public bool InitializeDeeplinks { get; init; }
    public bool InitializeInventory { get; init; }
    /// <summary>
    /// When false, TermsOfService is registered instead, so the switch picks one of two modules
    /// rather than none.
    /// </summary>
    public bool InitializeTermsOfUse { get; init; }
    /// <summary>
    /// 300,000 ms, which is five minutes.
    /// </summary>
    public long NetworkMonitorTimeoutInterval { get; init; } = 300_000;
    /// <summary>
    /// ModuleTable casts this to uint, so it must not be negative.
    /// </summary>
    public int TaskQueueProcessTasksTimeLimit { get; init; }
    public RumbelAdsEnv AdsEnvironment { get; init; }
    public string? MediationApiKeyAndroid { get; init; }
    public string? CmpAppIdAndroid { get; init; }
    public string? CmpAppUrl { get; init; }
    public string? FacebookAppId { get; init; }
    public string? FacebookRedirectUrl { get; init; }
    public long JsonRpcRequestTimeout { get; init; } = 60_000;
    /// <summary>
    /// Goes by the language of the user interface and leaves out both terms modules.
    /// </summary>
    public bool DisableTermsOfUseIfKorean { get; init; }
    public bool IdentityModuleRetriesByDefault { get; init; }
    public long IdentityModuleRetryInterval { get; init; } =
        IdentityConstants.HALVIC_IDENTITY_DEFAULT_RETRY_INTERVAL_MILLISECONDS;
    public bool IdentityCloudStorageEnabled { get; init; }
    public ulong GuildsCacheSize { get; init; }
    /// <summary>
    /// Null puts the working folders directly under Paths.Data, "sdk" puts them in its subfolder of
    /// that name, and an absolute path replaces Paths.Data.
    /// </summary>
    public string? HalvicFolder { get; set; }
    public bool SetupNotificationsAndroid { get; set; }
    public FakePopupWebviewOption UseFakePopupWebviewModule { get; init; }
    public PrivacyAgeComplianceViewsEnvironment PrivacyAgeComplianceViewsEnvironment { get; init; }
    public PrivacyAgeComplianceViewsRequestFlowControl PrivacyAgeComplianceViewsRequestFlowControl { get; init; }
    public PrivacyAgeComplianceViewsRestrictionType PrivacyAgeComplianceViewsRestrictionType { get; init; }
    public PrivacyAgeComplianceAgeComplianceCheckBehaviour AgeComplianceAgeComplianceCheckBehaviour { get; init; }
    public long PrivacyAgeComplicanceDeliveryRetryIntervalMilliseconds { get; init; }
    public int PrivacyAgeComplicanceDeliveryRetryCount { get; init; }

    // Kept with the environment for builds on other platforms; start-up reads none of these.
    public ClientBuildConfiguration BuildConfiguration { get; init; }
    public string? SSLCertificate { get; init; }
    public bool UseExperimentalLogger { get; init; }
    public bool UseExperimentalAssert { get; init; }
    /// <summary>
    /// Guilds is registered whatever this says.
    /// </summary>
    public bool InitializeGuilds { get; init; }
    public long DownloadContentTimeoutInterval { get; init; } = 300_000;
    public string? MediationApiKeyIos { get; init; }
    public string? CmpAppIdIos { get; init; }
    public string? FacebookDisplayName { get; init; }
    public bool SetupNotificationsIos { get; set; }
}
