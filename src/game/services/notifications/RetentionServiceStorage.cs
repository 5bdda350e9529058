using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>When the game was first started, in Unix seconds.</summary>
public sealed record RetentionServiceData([property: JsonProperty("installDate")] long InstallDate) : ICheckedSaveData
{
    private static readonly long LatestDate = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public bool IsComplete() => InstallDate >= 0 && InstallDate <= LatestDate;
}

/// <summary>Keeps the <see cref="RetentionServiceData"/>.</summary>
public sealed class RetentionServiceStorage(ILocalPersister persister)
    : SaveFile<RetentionServiceData>(persister, "RetentionServiceData.json", () => new(0))
{
    public void Set(RetentionServiceData data)
    {
        Record = data;
        Save();
    }
}
