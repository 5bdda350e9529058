namespace Orvel.Halvic.Modules;

using unsafe OnAuthenticated = delegate* unmanaged<Marshaling_C_API_IdentityData, UserData, void>;
using unsafe OnFailure = delegate* unmanaged<IdentityResult, UserData, void>;
using unsafe OnSuccess = delegate* unmanaged<UserData, void>;

/// <summary>Signing in with an e-mail address and a password.</summary>
public sealed class IdentityEmailPassword(
    Logger? logger,
    Assert? assert,
    JsonRpc? jsonRpc,
    UrlProvider? urlProvider,
    Identity? identity,
    TrackingIdProvider? trackingIdProvider,
    Breadcrumb? breadcrumb
)
    : NativeModule<IdentityEmailPasswordApi>(
        logger,
        assert,
        jsonRpc,
        urlProvider,
        identity,
        trackingIdProvider,
        breadcrumb
    );

[HalvicApi]
public unsafe struct IdentityEmailPasswordApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, void> authenticate;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, void> link;
    public delegate* unmanaged<ModuleState, Utf8Text, void> check_password;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Utf8Text, void> update_email_address;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, void> update_password;
    public delegate* unmanaged<ModuleState, OnAuthenticated, OnFailure, UserData, ulong> subscribe_to_authenticate;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> subscribe_to_link;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> subscribe_to_check_password;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> subscribe_to_update_email_address;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, ulong> subscribe_to_update_password;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, void> logout;
}
