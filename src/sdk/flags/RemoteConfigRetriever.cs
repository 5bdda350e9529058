namespace Orvel.Halvic.Toggard;

/// <summary>The client as the backend sees it when it chooses features.</summary>
public sealed record ClientInfo(string CountryCode, string BuildVersion, string Platform);

/// <summary>Why the feature switches could not be fetched.</summary>
public sealed record RemotePluginError(string? Message);

/// <summary>Fetches all feature switches.</summary>
public interface IRemoteConfigRetriever
{
    void GetAllFromRemote(Action<List<PluginConfigDto?>> onSuccess, Action<RemotePluginError> onError);
}

/// <inheritdoc/>
public sealed class RemoteConfigRetriever(ClientInfo clientInfo, IGamePluginApi gamePluginApi) : IRemoteConfigRetriever
{
    public void GetAllFromRemote(Action<List<PluginConfigDto?>> onSuccess, Action<RemotePluginError> onError) =>
        gamePluginApi.GetPluginConfigs(
            new(clientInfo.CountryCode, clientInfo.BuildVersion, clientInfo.Platform),
            onSuccess,
            error => onError(new(error.Message))
        );
}
