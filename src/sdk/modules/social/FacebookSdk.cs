namespace Orvel.Halvic.Modules;

/// <summary>Facebook login, which only the ads module needs.</summary>
public sealed class FacebookSdk(
    Logger? logger,
    AndroidActivityProvider? androidActivityProvider,
    AndroidLifecycle? androidLifecycle,
    FacebookSdkConfig? configuration
) : NativeModule<FacebookSdkApi>(logger, androidActivityProvider, androidLifecycle, configuration?.ByAddress());

[HalvicApi(StateSize = 24, Android = true)]
public struct FacebookSdkApi
{
    public nint open_session;
    public nint subscribe_to_open_session;
    public nint unsubscribe_to_open_session;
    public nint close_session;
    public nint request_current_user;
    public nint cancel_current_user_request;
    public nint get_version;
    public nint get_token;
    public nint has_permission;
    public nint extend_permission;
    public nint cancel_extend_permission_request;
    public nint refresh_permissions;
    public nint cancel_refresh_permission_request;
    public nint subscribe_to_login;
    public nint unsubscribe_to_login;
    public nint subscribe_to_data_access_expired;
    public nint unsubscribe_to_data_access_expired;
    public nint subscribe_to_data_access_refreshed;
    public nint unsubscribe_to_data_access_refreshed;
    public nint subscribe_to_token_changed;
    public nint unsubscribe_to_token_changed;
    public nint get_description_name;
    public nint set_graph_api_version;
}

/// <summary>What a Facebook login asks to see.</summary>
public enum FacebookSdkPermission
{
    HALVIC_FACEBOOK_SDK_PERMISSION_PUBLIC_PROFILE = 0,
    HALVIC_FACEBOOK_SDK_PERMISSION_FRIENDS = 1,
    HALVIC_FACEBOOK_SDK_PERMISSION_EMAIL = 2,
    HALVIC_FACEBOOK_SDK_PERMISSION_BIRTHDAY = 3,
    HALVIC_FACEBOOK_SDK_PERMISSION_GENDER = 4,
    HALVIC_FACEBOOK_SDK_PERMISSION_PUBLISH = 5,
    HALVIC_FACEBOOK_SDK_PERMISSION_UNKNOWN = 6,
}

public struct Marshaling_C_API_FacebookSdkConfig
{
    public Utf8Text facebookAppId;
    public Utf8Text redirectUrl;
    public nint defaultPermissions;
    public int defaultPermissionsCount;
}
