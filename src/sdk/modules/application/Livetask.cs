/*
 * Forwards the task module's dependencies and server URL to NativeModule in constructor order, and
 * describes its native entries in LivetaskApi.
 */
namespace Orvel.Halvic.Modules;

using unsafe Handler = delegate* unmanaged<nint, ulong, UserData, void>;

/// <summary>Runs tasks that the backend sends to this player.</summary>
public sealed class Livetask(
    Logger? logger,
    Assert? assert,
    JsonRpc? jsonRpc,
    Tracking? tracking,
    DirectMessage? directMessage,
    TaskQueue? taskQueue,
    string? serverUrl
) : NativeModule<LivetaskApi>(logger, assert, jsonRpc, tracking, directMessage, taskQueue, serverUrl), ILivetask;

public interface ILivetask : IHalvicModule;

[HalvicApi]
public unsafe struct LivetaskApi
{
    public delegate* unmanaged<ModuleState, BlittableBoolean, void> set_enabled;
    public delegate* unmanaged<ModuleState, void> fetch;
    /// <summary>
    /// Handler is an unmanaged function pointer, so a C# method fits only if it is static and
    /// marked UnmanagedCallersOnly. The int that comes back has the type that unregister_handler
    /// takes.
    /// </summary>
    public delegate* unmanaged<ModuleState, Utf8Text, Handler, UserData, int> register_handler;
    public delegate* unmanaged<ModuleState, int, BlittableBoolean> unregister_handler;
}
