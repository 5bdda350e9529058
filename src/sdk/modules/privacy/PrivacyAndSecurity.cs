/*
 * Sets up the native module for marketing permissions and consents, and describes its entry
 * points. Requests such as granting a permission take a success and a failure callback and return
 * a handle, while the status queries answer directly.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnFailure = delegate* unmanaged<PermissionRequestResult, UserData, void>;
using unsafe OnSuccess = delegate* unmanaged<UserData, void>;

/// <summary>Marketing permissions and consents.</summary>
public sealed class PrivacyAndSecurity(
    Logger? logger,
    Assert? assert,
    JsonRpc? jsonRpc,
    TrackingIdProvider? trackingIdProvider,
    DeviceInfo? deviceInfo,
    UrlProvider? urlProvider
) : NativeModule<PrivacyAndSecurityApi>(logger, assert, jsonRpc, trackingIdProvider, deviceInfo, urlProvider);

[HalvicApi]
public unsafe struct PrivacyAndSecurityApi
{
    /// <summary>
    /// Both callbacks share one user data value, and the failure callback alone carries a result.
    /// </summary>
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> grantMarketingEmailPermission;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> revokeMarketingEmailPermission;
    public delegate* unmanaged<ModuleState, MarketingEmailPermissionStatus> getMarketingEmailStatus;
    public delegate* unmanaged<ModuleState, BlittableBoolean> isPersonalizedAdsEnabled;
    public delegate* unmanaged<ModuleState, BlittableBoolean> isUserFromUSA;
    public delegate* unmanaged<ModuleState, BlittableBoolean> isUserFromKorea;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> subscribeToFetchConsents;
    /// <summary>
    /// The one unsubscribe entry of this table, taking the same handle type that the grant, revoke
    /// and fetch entries return.
    /// </summary>
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribeToPermissionRequest;
}

/// <summary>Whether the player accepts marketing e-mail.</summary>
public enum MarketingEmailPermissionStatus
{
    /// <summary>
    /// Zero means granted, so a default or zeroed status reads as consent; start from NO_INFO where
    /// nothing is known yet.
    /// </summary>
    GRANTED = 0,
    REVOKED = 1,
    OUTDATED = 2,
    NO_INFO = 3,
    EXPIRED = 4,
    PERMISSION_DISABLED = 5,
}

/// <summary>How a permission request ended.</summary>
public enum PermissionRequestResult
{
    /// <summary>
    /// Success is zero although this type is also what the failure callback carries.
    /// </summary>
    HALVIC_FETCH_CONSENTS_SUCCESS = 0,
    HALVIC_FETCH_CONSENTS_RESULT_USER_FORGOTTEN = 1,
    HALVIC_FETCH_CONSENTS_RESULT_SESSION_EXPIRED = 2,
    HALVIC_FETCH_CONSENTS_RESULT_CONNECTIVITY_ERROR = 3,
    HALVIC_FETCH_CONSENTS_RESULT_INTERNAL_ERROR = 4,
    HALVIC_FETCH_CONSENTS_RESULT_JSONRPC_GENERIC_ERROR = 5,
}
