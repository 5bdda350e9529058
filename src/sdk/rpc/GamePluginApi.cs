namespace Orvel.Halvic;

/// <summary>Asks the backend which features are switched on.</summary>
public interface IGamePluginApi
{
    void GetPluginConfigs(
        ClientInfoDto clientInfo,
        Action<List<PluginConfigDto?>>? onResponse,
        Action<ErrorResult>? onError
    );
}

/// <inheritdoc cref="IGamePluginApi"/>
public sealed class GamePluginApi(IJsonRpc? jsonRpc, string? serverUrl)
    : JsonRpcApiBase(jsonRpc, serverUrl),
        IGamePluginApi
{
    public const string GetPluginConfigsMethod = "GamePluginApi.getPluginConfigs";

    public void GetPluginConfigs(
        ClientInfoDto clientInfo,
        Action<List<PluginConfigDto?>>? onResponse,
        Action<ErrorResult>? onError
    ) => Invoke(GetPluginConfigsMethod, onResponse, onError, clientInfo);
}

/// <summary>What the backend may choose features by.</summary>
public sealed record ClientInfoDto(string CountryCode, string BuildVersion, string Platform) : WireRecord;

/// <summary>The switch of one feature.</summary>
public sealed record PluginConfigDto : WireRecord
{
    public string? Name { get; init; }
    public bool Enabled { get; init; }
    public List<PluginConfigParameterDto>? Parameters { get; init; } = [];
    public List<ServiceConfigurationDto>? ServiceConfigurations { get; init; } = [];
}

/// <summary>The settings of a service behind a feature.</summary>
public sealed record ServiceConfigurationDto : WireRecord
{
    public List<PluginConfigParameterDto>? Parameters { get; init; } = [];
}

/// <summary>A setting of a feature; the game reads nothing of it.</summary>
public sealed record PluginConfigParameterDto : WireRecord;
