/*
 * Lets Halvic and ModuleTable read the settings without depending on the class that holds them.
 * Values are read at two moments: the module switches while the Halvic constructor registers the
 * modules, and many of the values for module constructors only when a module is created. An
 * implementation should therefore give the same answers throughout.
 */
using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>The settings that the module registry reads. Intervals and time-outs are in milliseconds.</summary>
public interface IHalvicRuntimeConfiguration
{
    string? ServerUrl { get; }
    int OrvelAppId { get; }
    string? EventSourceUrl { get; }
    string? MervoServerUrl { get; }
    MonitorBuildVariation MonitorBuildVariation { get; }
    HalvicServiceBuildVariation ServiceBuildVariation { get; }
    HelpCenterBuildType HelpCenterBuildType { get; }
    LoggerLevel LoggerLevel { get; }
    bool UseLazyInitialization { get; }
    /// <summary>
    /// True makes InstantiateModules yield after each queued type, so that its caller can spread
    /// the creation out; false creates them all in one step.
    /// </summary>
    bool InitializeWithYield { get; }
    bool InitializeStoreModule { get; }
    bool InitializeLiveopsModule { get; }
    bool InitializeAdsModule { get; }
    bool UseCloudstorageModule { get; }
    bool InitializeHealthMonitor { get; }
    bool InitializeItemDelieverer { get; }
    bool InitializeFriendship { get; }
    bool InitializeDeeplinks { get; }
    bool InitializeInventory { get; }
    /// <summary>
    /// Comes into play only after DisableTermsOfUseIfKorean has been checked, which can leave out
    /// the terms modules altogether.
    /// </summary>
    bool InitializeTermsOfUse { get; }
    long NetworkMonitorTimeoutInterval { get; }
    int TaskQueueProcessTasksTimeLimit { get; }
    RumbelAdsEnv AdsEnvironment { get; }
    string? MediationApiKeyAndroid { get; }
    string? CmpAppIdAndroid { get; }
    string? CmpAppUrl { get; }
    string? FacebookAppId { get; }
    string? FacebookRedirectUrl { get; }
    long JsonRpcRequestTimeout { get; }
    bool DisableTermsOfUseIfKorean { get; }
    bool IdentityModuleRetriesByDefault { get; }
    long IdentityModuleRetryInterval { get; }
    /// <summary>
    /// Passed to Identity as a setting; whether Identity is given the Cloudstorage module depends
    /// on UseCloudstorageModule.
    /// </summary>
    bool IdentityCloudStorageEnabled { get; }
    ulong GuildsCacheSize { get; }
    string? HalvicFolder { get; }
    bool SetupNotificationsAndroid { get; }
    FakePopupWebviewOption UseFakePopupWebviewModule { get; }
    PrivacyAgeComplianceViewsEnvironment PrivacyAgeComplianceViewsEnvironment { get; }
    PrivacyAgeComplianceViewsRequestFlowControl PrivacyAgeComplianceViewsRequestFlowControl { get; }
    PrivacyAgeComplianceViewsRestrictionType PrivacyAgeComplianceViewsRestrictionType { get; }
    PrivacyAgeComplianceAgeComplianceCheckBehaviour AgeComplianceAgeComplianceCheckBehaviour { get; }
    long PrivacyAgeComplicanceDeliveryRetryIntervalMilliseconds { get; }
    int PrivacyAgeComplicanceDeliveryRetryCount { get; }
}
