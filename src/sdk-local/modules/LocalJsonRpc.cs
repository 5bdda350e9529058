/*
 * Answers the game's backend calls from the local settings, without any network. Invoke numbers
 * the call and posts a task; when the queue runs it, Answer picks a result by the method's name
 * and Send passes it to the native callback. Other modules take the same queue from here, so their
 * answers arrive in turn with these.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;
using Pellum.Engine;

namespace Pellum.SdkLocal;

using static JsonRpcResult;

/// <summary>Plays the backend for the three methods that the game calls.</summary>
internal sealed unsafe class LocalJsonRpc(LocalTaskQueue queue) : LocalModule<LocalJsonRpc, JsonRpcApi>
{
    private const int MethodNotFound = -32601;

    private long lastRequestId;

    /// <summary>The modules that talk to the backend through this one answer on its queue.</summary>
    public LocalTaskQueue Queue => queue;

    /// <summary>
    /// Offline comes first and fails every method alike. Otherwise a null result stands for an
    /// unknown method, which is why a method with nothing to return still gives a VoidResult.
    /// </summary>
    private static JsonRpcResponse Answer(long id, string? method)
    {
        var settings = LocalSettings.Load();
        if (settings.Offline)
            return new(id, HALVIC_JSON_RPC_RESULT_ERROR, Data: null, Error: null);

        object? result = method switch
        {
            OtaApi.SelectPackageDescriptorsMethod => new OtaPackageDescriptorsDto(),
            GamePluginApi.GetPluginConfigsMethod => settings.Flags.Select(flag => new PluginConfigDto
            {
                Name = flag.Key,
                Enabled = flag.Value,
            }),
            SplunkForwardApi.PostPerformanceMetricMethod => new VoidResult(),
            _ => null,
        };
        return result is null
            ? new(id, HALVIC_JSON_RPC_RESULT_RPC_ERROR, Data: null, new(MethodNotFound, "Method not found", method))
            : new(id, HALVIC_JSON_RPC_RESULT_OK, Json.Serialize(result), Error: null);
    }

    /// <summary>
    /// Answering at once would run the callback before the caller has the id to match it with. The
    /// settings are thus read when the task runs, not when the call is made.
    /// </summary>
    private long Accept(string? method, delegate* unmanaged<nint, nint, void> onResponse, nint userData)
    {
        var id = Interlocked.Increment(ref lastRequestId);
        queue.Post(this, () => Send(Answer(id, method), onResponse, userData));
        return id;
    }

    /// <summary>
    /// The response is on the stack and its strings are in memory that is disposed on return, so
    /// the callback must copy whatever it wants to keep.
    /// </summary>
    private static void Send(JsonRpcResponse response, delegate* unmanaged<nint, nint, void> onResponse, nint userData)
    {
        using var memory = new MultiLevelStructAllocator();
        var native = new Marshaling_C_API_JsonRpcResponse
        {
            id = response.Id,
            result = response.Result,
            data = memory.StringToPtr(response.Data),
            error = response.Error?.MarshalingAllocMemory(memory) ?? 0,
        };
        onResponse((nint)(&native), userData);
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint taskQueue,
        nint timer,
        nint http,
        nint orvelHttpHeaders,
        nint urlProvider,
        Marshaling_C_API_JsonRpcConfig config
    ) => Create(() => new(LocalTaskQueue.At(taskQueue)), new() { invoke = &Invoke });

    /// <summary>
    /// The method's name becomes a managed string before the task is posted, so the task does not
    /// depend on the caller's pointer. The url, parameters and flags play no part in the answer.
    /// </summary>
    [UnmanagedCallersOnly]
    private static long Invoke(
        ModuleState state,
        nint url,
        nint method,
        nint parameters,
        JsonRpcFlag flags,
        delegate* unmanaged<nint, nint, void> onResponse,
        nint userData
    ) => Call(state, self => self.Accept(method.AsString(), onResponse, userData));
}
