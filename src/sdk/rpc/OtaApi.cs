namespace Orvel.Halvic;

/// <summary>Asks the backend where downloadable content is.</summary>
public sealed class OtaApi(IJsonRpc? jsonRpc, string? serverUrl) : JsonRpcApiBase(jsonRpc, serverUrl)
{
    public const string SelectPackageDescriptorsMethod = "OtaApi.selectPackageDescriptors";

    public void SelectPackageDescriptors(
        OtaFilterDto filter,
        List<OtaClientPropertyDto> clientProperties,
        Action<OtaPackageDescriptorsDto>? onResponse,
        Action<ErrorResult>? onError
    ) => Invoke(SelectPackageDescriptorsMethod, onResponse, onError, filter, clientProperties);
}

/// <summary>The content packages that are asked for.</summary>
public sealed record OtaFilterDto(List<string> PackageNames, List<string> Namespaces) : WireRecord;

/// <summary>One fact about the client, as key and value.</summary>
public sealed record OtaClientPropertyDto(string K, string V) : WireRecord;

/// <summary>The content packages that were found.</summary>
public sealed record OtaPackageDescriptorsDto : WireRecord
{
    public List<OtaPackageDescriptorDto?>? OtaPackageDescriptorDtos { get; init; } = [];
    public string? BaseUrl { get; init; }
}

/// <summary>One content package.</summary>
public sealed record OtaPackageDescriptorDto : WireRecord
{
    public string? ContentRootPath { get; init; }
    public List<OtaPackageProperty>? Properties { get; init; } = [];
}

/// <summary>A property of a package; the game reads nothing of it.</summary>
public sealed record OtaPackageProperty : WireRecord;
