/*
 * Sets up the native popups of the age gate and describes their entry points and settings. The
 * module takes PrivacyAgeCompliance and PopupWebview among its dependencies, so those have to be
 * created before it. The config goes to the base class by address, or as null when absent. Of the
 * popup entries, one answers at once with a boolean, while the other two take a callback and
 * return a handle with which to unsubscribe.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnAgeGate = delegate* unmanaged<
    long,
    PrivacyAgeComplianceAgeGateStatus,
    PrivacyAgeComplianceAgeGateResult,
    UserData,
    void>;
using unsafe OnClose = delegate* unmanaged<UserData, void>;

/// <summary>The popups of the age gate.</summary>
public sealed class PrivacyAgeComplianceViews(
    Logger? logger,
    PopupWebview? popupWebview,
    PrivacyAgeCompliance? privacyAgeCompliance,
    TaskQueue? taskQueue,
    DeviceInfo? deviceInfo,
    Tracking? tracking,
    RootDirProvider? rootDirProvider,
    UrlLauncher? urlLauncher,
    SessionKeyProvider? sessionKeyProvider,
    Time? time,
    CuidProvider? cuidProvider,
    UrlProvider? urlProvider,
    TrackingIdProvider? trackingIdProvider,
    PrivacyAgeComplianceViewsConfig? config
)
    : NativeModule<PrivacyAgeComplianceViewsApi>(
        logger,
        popupWebview,
        privacyAgeCompliance,
        taskQueue,
        deviceInfo,
        tracking,
        rootDirProvider,
        urlLauncher,
        sessionKeyProvider,
        time,
        cuidProvider,
        urlProvider,
        trackingIdProvider,
        config?.ByAddress()
    );

/// <summary>
/// Each entry is reached by its position, so new ones cannot be put in between without a matching
/// native table.
/// </summary>
[HalvicApi]
public unsafe struct PrivacyAgeComplianceViewsApi
{
    /// <summary>
    /// Takes no callback, so the returned boolean is the sole answer, and there is no handle to
    /// release.
    /// </summary>
    public delegate* unmanaged<ModuleState, BlittableBoolean> show_age_lock_popup;
    /// <summary>
    /// The callback receives nothing but the user data: it tells that the popup closed, not what
    /// the player chose.
    /// </summary>
    public delegate* unmanaged<ModuleState, OnClose, UserData, ulong> show_age_restricted_popup;
    /// <summary>
    /// Has the same signature as unsubscribe_show_age_request_popup, so the compiler will not
    /// notice a handle passed to the wrong one.
    /// </summary>
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_show_age_restricted_popup;
    /// <summary>
    /// Reports through the same callback shape as subscribe_to_age_request in
    /// PrivacyAgeComplianceApi: a long, a status, a result and the user data.
    /// </summary>
    public delegate* unmanaged<ModuleState, OnAgeGate, UserData, ulong> show_age_request_popup;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_show_age_request_popup;
}

/// <summary>Which age popups are shown.</summary>
public sealed record PrivacyAgeComplianceViewsConfig(
    string? ClientVersion,
    PrivacyAgeComplianceViewsEnvironment Environment,
    PrivacyAgeComplianceViewsRequestFlowControl RequestFlowControl,
    PrivacyAgeComplianceViewsRestrictionType RestrictionType
) : MarshalledRecord<Marshaling_C_API_PrivacyAgeComplianceViewsConfig>
{
    /// <summary>
    /// Replaces the hash that the compiler would write for the record; equality is still generated,
    /// so records that compare equal must get equal hashes here.
    /// </summary>
    public override int GetHashCode() => RecordHash.Of(this);

    /// <summary>
    /// The client version is the one field that uses the allocator, so its pointer depends on the
    /// allocator's lifetime, while the enums are plain copies.
    /// </summary>
    protected override Marshaling_C_API_PrivacyAgeComplianceViewsConfig CreateNativeBase(
        MultiLevelStructAllocator allocator
    ) =>
        new()
        {
            clientVersion = allocator.StringToPtr(ClientVersion),
            environment = Environment,
            requestFlowControl = RequestFlowControl,
            restrictionType = RestrictionType,
        };
}

/// <summary>
/// Mirrors the config record field by field; a field added to one has to be added to the other and
/// to CreateNativeBase.
/// </summary>
public struct Marshaling_C_API_PrivacyAgeComplianceViewsConfig
{
    public Utf8Text clientVersion;
    public PrivacyAgeComplianceViewsEnvironment environment;
    public PrivacyAgeComplianceViewsRequestFlowControl requestFlowControl;
    public PrivacyAgeComplianceViewsRestrictionType restrictionType;
}

/// <summary>The backend that serves the age popups.</summary>
public enum PrivacyAgeComplianceViewsEnvironment
{
    /// <summary>
    /// As the zero value, this is what an unset environment selects, so a live build has to set
    /// LIVE explicitly.
    /// </summary>
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_ENVIRONMENT_DEV = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_ENVIRONMENT_QA = 1,
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_ENVIRONMENT_LIVE = 2,
}

/// <summary>Whether the module leads the age request itself.</summary>
public enum PrivacyAgeComplianceViewsRequestFlowControl
{
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_REQUEST_FLOW_CONTROL_NONE = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_REQUEST_FLOW_CONTROL_FULL = 1,
}

/// <summary>How much of the game an under-age player loses.</summary>
public enum PrivacyAgeComplianceViewsRestrictionType
{
    /// <summary>
    /// Zero, hence the default when no restriction type is chosen.
    /// </summary>
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_RESTRICTION_TYPE_PARTIAL = 0,
    HALVIC_PRIVACY_AGE_COMPLIANCE_VIEWS_RESTRICTION_TYPE_FULL = 1,
}
