namespace Orvel.Halvic.Modules;

using unsafe OnConnectionState = delegate* unmanaged<IdentityConnectionState, UserData, void>;
using unsafe OnEvent = delegate* unmanaged<UserData, void>;
using unsafe OnFailure = delegate* unmanaged<IdentityResult, UserData, void>;
using unsafe OnLoggedOut = delegate* unmanaged<long, UserData, void>;
using unsafe OnMergeConflict = delegate* unmanaged<long, long, UserData, void>;
using unsafe OnMergeStatus = delegate* unmanaged<
    IdentityAuthenticationMethod,
    AuthenticationMergeStatus,
    UserData,
    void>;

[HalvicApi]
public unsafe struct IdentityApi
{
    public delegate* unmanaged<ModuleState, void> automatic_connect;
    public delegate* unmanaged<ModuleState, void> logout_as_anonymous;
    public delegate* unmanaged<ModuleState, void> resume_retries;
    public delegate* unmanaged<ModuleState, void> stop_retries;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_IdentityAccountData> get_current_account;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_IdentityConnectionData> get_connection_data;
    public delegate* unmanaged<ModuleState, nint> get_authentication_info;
    public delegate* unmanaged<ModuleState, nint, void> discard_authentication_info;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Utf8Text, Utf8Text, void> update_account;
    public delegate* unmanaged<ModuleState, OnEvent, OnFailure, UserData, ulong> subscribe_to_connect;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_connect;
    public delegate* unmanaged<ModuleState, OnEvent, OnFailure, UserData, ulong> subscribe_to_account_data_received;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_account_data_received;
    public delegate* unmanaged<
        ModuleState,
        OnMergeConflict,
        OnEvent,
        OnFailure,
        UserData,
        ulong> subscribe_to_solve_merge_conflict;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_solve_merge_conflict;
    public delegate* unmanaged<ModuleState, MergeConflictResolution, void> solve_merge_conflict;
    public delegate* unmanaged<ModuleState, OnConnectionState, UserData, ulong> subscribe_to_connection_state_change;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_connection_state_change;
    public delegate* unmanaged<ModuleState, OnLoggedOut, UserData, ulong> subscribe_to_user_logged_out;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_connection_user_logged_out;
    public delegate* unmanaged<ModuleState, OnMergeStatus, UserData, ulong> subscribe_to_authentication_merge_status;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_authentication_merge_status;
    public delegate* unmanaged<ModuleState, OnEvent, UserData, ulong> subscribe_to_session_expired;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_session_expired;
}

public struct Marshaling_C_API_IdentityConnectionData
{
    public long coreUserId;
    public IdentityAuthenticationMethod authenticationMethod;
    public IdentityConnectionState connectionState;
    public IdentityResult connectionResultCode;
    public int signInSource;
    public int signInClient;
    public Utf8Text sessionKey;
}

public struct Marshaling_C_API_IdentityAccountData
{
    public long userId;
    public Utf8Text name;
    public Utf8Text emailAddress;
    public Utf8Text pic;
    public Utf8Text pic100;
    public IdentityAuthenticationMethod authenticationMethod;
}

/// <summary>Who signed in, and how.</summary>
public struct Marshaling_C_API_IdentityData
{
    public long coreUserId;
    public IdentityAuthenticationMethod authenticationMethod;
}
