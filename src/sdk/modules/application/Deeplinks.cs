namespace Orvel.Halvic.Modules;

using unsafe Handler = delegate* unmanaged<nint, ulong, ulong, UserData, void>;
using unsafe OnFinished = delegate* unmanaged<UserData, Utf8Text, DeeplinksDeeplinkResolutionOutcome, void>;
using unsafe OnStarted = delegate* unmanaged<UserData, Utf8Text, void>;
using unsafe OnStepCompleted = delegate* unmanaged<
    UserData,
    Marshaling_C_API_DeeplinksExecutionStepInfo,
    Marshaling_C_API_DeeplinksExecutionStepResult,
    void>;
using unsafe OnStepExecuting = delegate* unmanaged<UserData, Marshaling_C_API_DeeplinksExecutionStepInfo, void>;

/// <summary>Resolves links that open the game at a particular place.</summary>
public sealed class Deeplinks(
    Logger? logger,
    Assert? assert,
    TaskQueue? taskQueue,
    Tracking? tracking,
    SignInSourceProvider? signInSourceProvider,
    JsonRpc? jsonRpc,
    UrlProvider? urlProvider,
    CuidProvider? cuidProvider,
    TrackingIdProvider? trackingIdProvider,
    DeviceInfo? deviceInfo,
    SessionKeyProvider? sessionKeyProvider,
    AppVersionNotifier? appVersionNotifier,
    Http? http,
    Timer? timer,
    AndroidLifecycle? androidLifecycle,
    string? orvelAppVersion
)
    : NativeModule<DeeplinksApi>(
        logger,
        assert,
        taskQueue,
        tracking,
        signInSourceProvider,
        jsonRpc,
        urlProvider,
        cuidProvider,
        trackingIdProvider,
        deviceInfo,
        sessionKeyProvider,
        appVersionNotifier,
        http,
        timer,
        androidLifecycle,
        orvelAppVersion
    ),
        IDeeplinks;

public interface IDeeplinks : IHalvicModule;

[HalvicApi(Android = true)]
public unsafe struct DeeplinksApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Handler, UserData, ulong> register_handler;
    public delegate* unmanaged<ModuleState, ulong, void> unregister_handler;
    public delegate* unmanaged<
        ModuleState,
        ulong,
        ulong,
        DeeplinksExecutionStepOutcome,
        int,
        Utf8Text,
        void> handler_invocation_result;
    public delegate* unmanaged<
        ModuleState,
        OnStarted,
        OnStepExecuting,
        OnStepCompleted,
        OnFinished,
        UserData,
        ulong> subscribe_listener;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_listener;
    public delegate* unmanaged<ModuleState, nint, Utf8Text, Utf8Text> get_configuration_param_string;
    public delegate* unmanaged<ModuleState, nint, Utf8Text, long*, BlittableBoolean> get_configuration_param_int;
    public delegate* unmanaged<ModuleState, nint, Utf8Text, double*, BlittableBoolean> get_configuration_param_double;
    public delegate* unmanaged<
        ModuleState,
        nint,
        Utf8Text,
        BlittableBoolean*,
        BlittableBoolean> get_configuration_param_bool;
    public delegate* unmanaged<ModuleState, nint, Utf8Text, Utf8Text> get_context_param;
    public delegate* unmanaged<ModuleState, void> enable_deeplinks_processing;
}

/// <summary>Names one step of following a link.</summary>
public struct Marshaling_C_API_DeeplinksExecutionStepInfo
{
    public Utf8Text name;
}

/// <summary>What one step of following a link gave.</summary>
public struct Marshaling_C_API_DeeplinksExecutionStepResult
{
    public DeeplinksExecutionStepOutcome outcome;
    public int status;
}

/// <summary>How one step of following a link ended.</summary>
public enum DeeplinksExecutionStepOutcome
{
    HALVIC_DEEPLINKS_STEP_OUTCOME_SUCCESS = 0,
    HALVIC_DEEPLINKS_STEP_OUTCOME_VALIDATION_ERROR = 1,
    HALVIC_DEEPLINKS_STEP_OUTCOME_TRANSIENT_ERROR = 2,
    HALVIC_DEEPLINKS_STEP_OUTCOME_ERROR = 3,
}

/// <summary>How following a link ended.</summary>
public enum DeeplinksDeeplinkResolutionOutcome
{
    HALVIC_DEEPLINKS_RESOLUTION_OUTCOME_SUCCESS = 0,
    HALVIC_DEEPLINKS_RESOLUTION_OUTCOME_VALIDATION_ERROR = 1,
    HALVIC_DEEPLINKS_RESOLUTION_OUTCOME_SERVER_ERROR = 2,
    HALVIC_DEEPLINKS_RESOLUTION_OUTCOME_ERROR = 3,
}
