using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>Which boosters the player has had as a gift, by the item's name.</summary>
public sealed record BoosterSeedingProvider([property: JsonProperty("given")] Dictionary<string, bool> Given)
    : ICheckedSaveData
{
    public bool IsComplete() => Given is not null;
}

/// <summary>Keeps the <see cref="BoosterSeedingProvider"/>.</summary>
public sealed class LocalBoosterSeedingStorage : SaveFile<BoosterSeedingProvider>
{
    public LocalBoosterSeedingStorage(ILocalPersister persister)
        : base(
            persister,
            "BoosterSeedingProvider.json",
            () => new(Enum.GetNames<PellumItemType>().ToDictionary(name => name, _ => false))
        )
    {
        if (!WasStored)
            Save();
    }
}
