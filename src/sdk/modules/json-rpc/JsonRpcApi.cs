/*
 * Describes the native entry points for JSON-RPC and the structs in which answers arrive; JsonRpc
 * calls invoke, and the response structs are read by address in JsonRpcResponse and JsonRpcError.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnError = delegate* unmanaged<Utf8Text, nint, UserData, void>;
using unsafe OnRecord = delegate* unmanaged<nint, UserData, void>;

/// <summary>
/// The fields are laid out in declaration order, so moving or removing one shifts the entries after
/// it.
/// </summary>
[HalvicApi]
public unsafe struct JsonRpcApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Utf8Text, JsonRpcFlag, OnRecord, UserData, long> invoke;
    public delegate* unmanaged<ModuleState, Utf8Text, nint, uint, OnRecord, UserData, long> batch_invoke;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> cancel;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_JsonRpcConfig> get_config;
    /// <summary>
    /// An untyped address that still takes up its slot, which keeps the entries below at their
    /// offsets.
    /// </summary>
    public nint get_debug_api;
    public delegate* unmanaged<ModuleState, OnError, UserData, long> register_error_observer;
    public delegate* unmanaged<ModuleState, long, void> unregister_error_observer;
    public delegate* unmanaged<ModuleState, OnRecord, UserData, long> subscribe_statistics;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> unsubscribe_statistics;
}

public struct Marshaling_C_API_JsonRpcResponse
{
    public long id;
    public JsonRpcResult result;
    public Utf8Text data;
    /// <summary>
    /// Address of a separate Marshaling_C_API_JsonRpcError, not the struct itself.
    /// </summary>
    public nint error;
}

public struct Marshaling_C_API_JsonRpcError
{
    public int code;
    public Utf8Text message;
    public Utf8Text data;
}
