using Orvel.Halvic;
using Orvel.Halvic.Toggard;

namespace Pellum.Shared;

/// <summary>Hands out the service that answers for the remote feature flags.</summary>
public interface IToggardProvider
{
    IToggard Get();
}

/// <summary>Builds the flag service once. A flag that nobody has set is on.</summary>
public sealed class ToggardProvider(
    IJsonRpc jsonRpc,
    [Inject("serverUrl")] string serverUrl,
    IDeviceInfo deviceInfo,
    IIdentity identity
) : IToggardProvider
{
    private readonly IToggard toggard = new ToggardBuilder(ToggardPluginDefault.ON)
        .WithOrvelConsoleCommands(new ToggardConsoleAdapter())
        .WithSdkIntegration(jsonRpc, serverUrl, deviceInfo, identity)
        .Build();

    public IToggard Get() => toggard;
}
