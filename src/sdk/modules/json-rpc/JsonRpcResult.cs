namespace Orvel.Halvic;

/// <summary>How a call to the backend ended.</summary>
public enum JsonRpcResult
{
    HALVIC_JSON_RPC_RESULT_OK = 1,
    HALVIC_JSON_RPC_RESULT_RPC_ERROR = 2,
    HALVIC_JSON_RPC_RESULT_BACKOFF_ACTIVE = 3,
    HALVIC_JSON_RPC_RESULT_ERROR = 4,
}
