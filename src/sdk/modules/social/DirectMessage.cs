namespace Orvel.Halvic.Modules;

using unsafe OnMessage = delegate* unmanaged<nint, UserData, void>;

/// <summary>A standing connection over which the backend pushes messages.</summary>
public sealed class DirectMessage(
    Logger? logger,
    Assert? assert,
    SessionKeyProvider? sessionKeyProvider,
    Http? http,
    Timer? timer,
    OrvelHttpHeaders? orvelHttpHeaders,
    string? baseUrl
)
    : NativeModule<DirectMessageApi>(logger, assert, sessionKeyProvider, http, timer, orvelHttpHeaders, baseUrl),
        IDirectMessage;

public interface IDirectMessage : IHalvicModule;

[HalvicApi]
public unsafe struct DirectMessageApi
{
    public delegate* unmanaged<ModuleState, BlittableBoolean> connect;
    public delegate* unmanaged<ModuleState, BlittableBoolean> disconnect;
    public delegate* unmanaged<ModuleState, BlittableBoolean> is_connected;
    public delegate* unmanaged<ModuleState, BlittableBoolean, void> set_enabled;
    public delegate* unmanaged<ModuleState, long, OnMessage, UserData, long> register_listener;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> unregister_listener;
}
