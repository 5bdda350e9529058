using Orvel.Halvic.Yarrok;
using Pellum.Engine;

namespace Orvel.Halvic.Toggard;

/// <summary>What becomes of a feature that no switch names.</summary>
public enum ToggardPluginDefault
{
    ON = 0,
    OFF = 1,
}

/// <summary>Assembles the feature flags: the console's switches win over the backend's, and those over the default.</summary>
public sealed class ToggardBuilder(ToggardPluginDefault pluginDefault)
{
    private IConsoleAdapter? console;
    private RemoteAdviser? remoteAdviser;

    /// <summary>Scrambles the cached switches. It is no secret; changing it only loses the cache until the next fetch.</summary>
    public string CacheKey { get; init; } = "pellum-feature-flags";

    public ToggardBuilder WithOrvelConsoleCommands(IConsoleAdapter? adapter = null)
    {
        console = adapter ?? new ConsoleAdapter();
        return this;
    }

    public ToggardBuilder WithSdkIntegration(
        IJsonRpc jsonRpc,
        string? serverUrl,
        IDeviceInfo deviceInfo,
        IIdentity identity
    )
    {
        var client = new ClientInfo(
            deviceInfo.CreateDeviceSpecificInfo()?.LocaleInfo.CountryIso3166 ?? "",
            Application.Version,
            deviceInfo.CreateDeviceOsInfo()?.OsName ?? ""
        );
        var retriever = new RemoteConfigRetriever(client, new GamePluginApi(jsonRpc, serverUrl));
        remoteAdviser = new RemoteAdviser(retriever, new Yarrok.Yarrok(new CacheFileOperations()), CacheKey);
        QueryIfFirstConnectSucceeds(identity, remoteAdviser);
        return this;
    }

    public IToggard Build()
    {
        var inMemory = new InMemoryAdviser();
        IAdviser?[] advisers =
        [
            console is null ? null : inMemory,
            remoteAdviser,
            pluginDefault == ToggardPluginDefault.ON ? new AlwaysOnAdviser() : null,
        ];
        var toggard = new Toggard([.. advisers.OfType<IAdviser>()]);
        if (console is not null)
            new ToggardConsoleUtil(toggard, inMemory, console).SetupCommands();

        return toggard;
    }

    // Features must not come and go in the middle of a run, so a later connect does not count.
    private static void QueryIfFirstConnectSucceeds(IIdentity identity, RemoteAdviser adviser)
    {
        NativeAllocationsHandler? handler = null;
        identity.SubscribeToConnect(OnConnected, _ => handler?.Dispose(), out handler);

        void OnConnected()
        {
            adviser.QueryRemote();
            handler?.Dispose();
        }
    }
}
