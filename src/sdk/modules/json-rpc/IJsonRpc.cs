namespace Orvel.Halvic;

/// <summary>Calls methods of the backend.</summary>
public interface IJsonRpc : IHalvicModule
{
    /// <summary>
    /// Sends <paramref name="parameters"/>, a JSON array, and returns the id of the request. The caller disposes the
    /// handler once the response has come.
    /// </summary>
    long Invoke(
        string? url,
        string method,
        string parameters,
        JsonRpcFlag flags,
        Action<JsonRpcResponse?> responseCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );
}
