namespace Orvel.Halvic.Modules;

/// <summary>The address of the backend's JSON-RPC endpoint.</summary>
public sealed class UrlProvider(
    Logger? logger,
    Assert? assert,
    SessionKeyProvider? sessionKeyProvider,
    string? jsonRpcEndpoint
) : NativeModule<UrlProviderApi>(logger, assert, sessionKeyProvider, jsonRpcEndpoint);

[HalvicApi]
public unsafe struct UrlProviderApi
{
    public delegate* unmanaged<ModuleState, nint, ulong, ulong, void> json_rpc_endpoint;
    public delegate* unmanaged<ModuleState, nint, ulong, ulong, void> json_rpc_endpoint_with_session_key;
}
