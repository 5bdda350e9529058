using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>The stored form of a key-value store: every value as text.</summary>
public sealed record KeyValues([property: JsonProperty("dictionary")] Dictionary<string, string?> Dictionary)
    : ICheckedSaveData
{
    public bool IsComplete() => Dictionary is not null;
}
