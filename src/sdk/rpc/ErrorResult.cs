namespace Orvel.Halvic;

/// <summary>Who turned a call down.</summary>
public enum ErrorType
{
    RPC_ERROR = 2,
    BACKOFF_ACTIVE = 3,
    HALVIC_ERROR = 4,
}

/// <summary>Why a call to the backend gave no result.</summary>
public sealed record ErrorResult(ErrorType ErrorType, int JsonRpcErrorCode, string? Message, string? Data)
{
    /// <summary>The page that the back-off message points to; a setting of the deployment.</summary>
    public static string BackOffDocumentationUrl { get; set; } = "";

    public static ErrorResult From(JsonRpcResult result, JsonRpcError? error = null) =>
        result switch
        {
            JsonRpcResult.HALVIC_JSON_RPC_RESULT_RPC_ERROR => error is null
                ? new(ErrorType.RPC_ERROR, 0, "", "")
                : new(ErrorType.RPC_ERROR, error.Code, error.Message, error.Data),
            JsonRpcResult.HALVIC_JSON_RPC_RESULT_BACKOFF_ACTIVE => new(
                ErrorType.BACKOFF_ACTIVE,
                0,
                $"Back-Off mechanism is active. Details here: {BackOffDocumentationUrl}",
                ""
            ),
            _ => new(ErrorType.HALVIC_ERROR, 0, $"HALVIC JsonRpc module result was {result}", ""),
        };
}
