/*
 * Sends a typed call through IJsonRpc and turns the answer into a callback. Invoke serialises the
 * parameters as one array, and its local OnResponse sorts the response: a failed call, data that
 * Parse can read, or data that it cannot. With no usable client the error callback runs before
 * Invoke returns.
 */
using Newtonsoft.Json;
using Pellum.Engine;

namespace Orvel.Halvic;

using static JsonRpcResult;

/// <summary>The base of the typed backend clients. Each call ends in exactly one of its two callbacks.</summary>
public abstract class JsonRpcApiBase(IJsonRpc? jsonRpc, string? serverUrl)
{
    protected void Invoke<T>(
        string method,
        Action<T>? onResponse,
        Action<ErrorResult>? onError,
        params object?[] parameters
    )
        where T : class
    {
        if (jsonRpc is not { IsNativeInstanceAvailable: true })
        {
            onError?.Invoke(ErrorResult.From(HALVIC_JSON_RPC_RESULT_ERROR));
            return;
        }

        // Captured by OnResponse, whose using disposes it after the callback, even if the callback
        // throws.
        NativeAllocationsHandler? handler = null;
        jsonRpc.Invoke(
            serverUrl,
            method,
            Json.Serialize(parameters),
            JsonRpcFlag.HALVIC_JSON_RPC_FLAG_NONE,
            OnResponse,
            out handler
        );

        void OnResponse(JsonRpcResponse? response)
        {
            using (handler)
            {
                if (response is not { Result: HALVIC_JSON_RPC_RESULT_OK })
                    onError?.Invoke(
                        ErrorResult.From(response?.Result ?? HALVIC_JSON_RPC_RESULT_ERROR, response?.Error)
                    );
                else if (Parse<T>(response.Data) is { } result)
                    onResponse?.Invoke(result);
                else
                    onError?.Invoke(new(ErrorType.HALVIC_ERROR, 0, $"The result of {method} could not be read", ""));
            }
        }
    }

    private static T? Parse<T>(string? data)
        where T : class
    {
        // Holds when the caller asked for VoidResult; the data is then not looked at.
        if (new VoidResult() is T nothing)
            return nothing;

        try
        {
            // A null result ends in the error callback, just as a JsonException does.
            return Json.Deserialize<T>(data ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
