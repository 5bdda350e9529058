/*
 * Sends backend calls through the native function table and brings each answer back to managed
 * code. Invoke first registers the caller's delegate with Listen, then passes the resulting user
 * data and a static callback to the native side. When the response comes, that callback hands it
 * to Deliver, which reaches the delegate through the user data and ResponseId.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IJsonRpc"/>
public sealed unsafe class JsonRpc(
    Logger? logger,
    Assert? assert,
    TaskQueue? taskQueue,
    Timer? timer,
    Http? http,
    OrvelHttpHeaders? orvelHttpHeaders,
    UrlProvider? urlProvider,
    JsonRpcConfig config
)
    : NativeModule<JsonRpcApi>(logger, assert, taskQueue, timer, http, orvelHttpHeaders, urlProvider, config.ByValue()),
        IJsonRpc
{
    private const int ResponseId = 0;

    public long Invoke(
        string? url,
        string method,
        string parameters,
        JsonRpcFlag flags,
        Action<JsonRpcResponse?> responseCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        // Disposed after the native call has returned, so the three string pointers are valid
        // during that call and must not be relied on later.
        using var memory = new MultiLevelStructAllocator();
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ResponseId, values => responseCallback((JsonRpcResponse?)values[0]))
        );
        return Api.invoke(
            State,
            memory.StringToPtr(url),
            memory.StringToPtr(method),
            memory.StringToPtr(parameters),
            flags,
            &HalvicJsonRpcApiInvokeResponseCallback,
            userData
        );
    }

    /// <summary>
    /// Runs when native code calls the pointer given to invoke, so it has to stay static with
    /// blittable parameters.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HalvicJsonRpcApiInvokeResponseCallback(nint response, UserData userData) =>
        Deliver(userData, ResponseId, () => [JsonRpcResponse.Read(response)]);
}
