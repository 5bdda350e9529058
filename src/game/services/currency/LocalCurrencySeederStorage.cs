using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>Whether the player has had their starting cash.</summary>
public sealed class SeedInfo
{
    [JsonProperty("seeded")]
    public bool Seeded { get; set; }
}

/// <summary>Keeps the <see cref="SeedInfo"/>.</summary>
public sealed class LocalCurrencySeederStorage(ILocalPersister persister)
    : SaveFile<SeedInfo>(persister, "SeedInfo.json", () => new());
