namespace Orvel.Halvic.Modules;

using unsafe OnFailure = delegate* unmanaged<ActionCodeResultCode, UserData, void>;
using unsafe OnInfo = delegate* unmanaged<nint, UserData, void>;

/// <summary>Codes that one player creates and another redeems.</summary>
public sealed class ActionCode(Logger? logger, Assert? assert, UrlProvider? urlProvider, JsonRpc? jsonRpc)
    : NativeModule<ActionCodeApi>(logger, assert, urlProvider, jsonRpc),
        IActionCode;

public interface IActionCode : IHalvicModule;

[HalvicApi]
public unsafe struct ActionCodeApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, OnInfo, OnFailure, UserData, ulong> create_action_code;
    public delegate* unmanaged<ModuleState, Utf8Text, OnInfo, OnFailure, UserData, ulong> submit_action_code;
    public delegate* unmanaged<ModuleState, Utf8Text, OnInfo, OnFailure, UserData, ulong> request_action_code_info;
    public delegate* unmanaged<ModuleState, OnInfo, OnFailure, UserData, ulong> request_player_action_code_infos;
}

/// <summary>How a request about an action code ended.</summary>
public enum ActionCodeResultCode
{
    HALVIC_ACTION_CODE_RESULT_CODE_OK = 0,
    HALVIC_ACTION_CODE_RESULT_CODE_NOT_ALLOWED = 1,
    HALVIC_ACTION_CODE_RESULT_CODE_INVALID_ACTION_CODE = 2,
    HALVIC_ACTION_CODE_RESULT_CODE_INVALID_ACTION = 3,
    HALVIC_ACTION_CODE_RESULT_CODE_MAX_TIMES_REACHED = 4,
    HALVIC_ACTION_CODE_RESULT_CODE_MAX_USER_CREATION_LIMIT_REACHED = 5,
    HALVIC_ACTION_CODE_RESULT_CODE_INTERNAL_ERROR = 6,
    HALVIC_ACTION_CODE_RESULT_CODE_UNKNOWN_JSON_RPC_ERROR = 7,
}
