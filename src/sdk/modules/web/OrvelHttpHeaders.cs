namespace Orvel.Halvic.Modules;

using unsafe OnHeader = delegate* unmanaged<Utf8Text, Utf8Text, UserData, void>;

/// <summary>The headers that go with every request to the backend.</summary>
public sealed class OrvelHttpHeaders(Logger? logger, DeviceInfo? deviceInfo, int orvelAppId, string? appVersion)
    : NativeModule<OrvelHttpHeadersApi>(logger, deviceInfo, orvelAppId, appVersion),
        IOrvelHttpHeaders;

public interface IOrvelHttpHeaders : IHalvicModule;

[HalvicApi]
public unsafe struct OrvelHttpHeadersApi
{
    public delegate* unmanaged<ModuleState, OnHeader, UserData, BlittableBoolean> get_headers;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Result> set_header;
}
