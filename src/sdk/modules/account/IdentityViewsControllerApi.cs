namespace Orvel.Halvic.Modules;

using unsafe OnLoaded = delegate* unmanaged<IdentityViewsWebviewStatus, UserData, void>;
using unsafe OnResult = delegate* unmanaged<IdentityViewsViewIdentityViewResult, UserData, void>;
using unsafe OnViewEvent = delegate* unmanaged<IdentityViewsViewEvent, UserData, void>;

[HalvicApi]
public unsafe struct IdentityViewsControllerApi
{
    public delegate* unmanaged<ModuleState, void> load;
    public delegate* unmanaged<ModuleState, void> load_and_show;
    public delegate* unmanaged<ModuleState, OnLoaded, UserData, ulong> subscribe_to_load_webview;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_load_webview;
    public delegate* unmanaged<ModuleState, BlittableBoolean> show;
    public delegate* unmanaged<ModuleState, IdentityViewsIdentityViewId, IdentityViewsViewIdentityViewResult> show_view;
    public delegate* unmanaged<ModuleState, void> hide;
    public delegate* unmanaged<ModuleState, void> unload;
    public delegate* unmanaged<ModuleState, BlittableBoolean> is_visible;
    public delegate* unmanaged<ModuleState, BlittableBoolean> is_ready;
    public delegate* unmanaged<ModuleState, IdentityViewsWebviewStatus> get_webview_status_debug;
    public delegate* unmanaged<ModuleState, OnViewEvent, UserData, ulong> subscribe_to_view_event;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_view_event;
    public delegate* unmanaged<ModuleState, OnResult, UserData, ulong> subscribe_to_process_named_event_result;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_to_process_named_event_result;
}

/// <summary>Where the account pages are.</summary>
public sealed record IdentityViewsControllerConfig(string? IdentityViewsPath)
    : MarshalledRecord<Marshaling_C_API_IdentityViewsControllerConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_IdentityViewsControllerConfig CreateNativeBase(
        MultiLevelStructAllocator allocator
    ) => new() { identityViewsPath = allocator.StringToPtr(IdentityViewsPath) };
}

public struct Marshaling_C_API_IdentityViewsControllerConfig
{
    public Utf8Text identityViewsPath;
}

/// <summary>The account pages.</summary>
public enum IdentityViewsIdentityViewId
{
    HALVIC_IDENTITY_IDENTITY_VIEWS_UNKNOWN = 0,
    HALVIC_IDENTITY_IDENTITY_VIEWS_LOGIN = 1,
    HALVIC_IDENTITY_IDENTITY_VIEWS_SIGNUP = 2,
    HALVIC_IDENTITY_IDENTITY_VIEWS_UPDATE_PASSWORD = 3,
    HALVIC_IDENTITY_IDENTITY_VIEWS_EDIT_ACCOUNT = 4,
    HALVIC_IDENTITY_IDENTITY_VIEWS_PERMISSION_CENTER = 5,
}

/// <summary>An account page came or went.</summary>
public enum IdentityViewsViewEvent
{
    HALVIC_IDENTITY_VIEWS_VIEW_SHOW = 0,
    HALVIC_IDENTITY_VIEWS_VIEW_HIDE = 1,
}

/// <summary>Whether an account page could be shown.</summary>
public enum IdentityViewsViewIdentityViewResult
{
    HALVIC_IDENTITY_IDENTITY_VIEWS_RESULT_SUCCESS = 0,
    HALVIC_IDENTITY_IDENTITY_VIEWS_RESULT_BUSY = 1,
    HALVIC_IDENTITY_IDENTITY_VIEWS_RESULT_UNKNOWN = 2,
    HALVIC_IDENTITY_IDENTITY_VIEWS_RESULT_EXPECTED_ANNONYMOUS_ERROR = 3,
    HALVIC_IDENTITY_IDENTITY_VIEWS_RESULT_EXPECTED_EMAIL_AND_PASSWORD_ERROR = 4,
}

/// <summary>How far the account pages have loaded.</summary>
public enum IdentityViewsWebviewStatus
{
    HALVIC_IDENTITY_VIEWS_UNINITIALIZED = 0,
    HALVIC_IDENTITY_VIEWS_WEBVIEW_INSTANCE_MISSING = 1,
    HALVIC_IDENTITY_VIEWS_WAITING_HTML_RESPONSE = 2,
    HALVIC_IDENTITY_VIEWS_HTML_RESPONSE_ERROR = 3,
    HALVIC_IDENTITY_VIEWS_HTML_READY = 4,
}
