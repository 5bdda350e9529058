using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>Keeps the time-limited boosters that are running, at most one of each kind.</summary>
public interface IActiveBoosterStorage
{
    IReadOnlyList<Booster> GetAll();

    Booster? GetBooster(PellumItemType itemType);

    Booster SaveBooster(Booster booster);

    void RemoveBoosters(IEnumerable<Booster> boosters);
}

/// <summary>The stored form of the running boosters.</summary>
public sealed class ActiveBoosters : ICheckedSaveData
{
    [JsonProperty("boosters")]
    public OrderedDictionary<PellumItemType, Booster> Boosters { get; init; } = [];

    public bool IsComplete() => Boosters?.All(entry => entry.Value?.Conf?.ItemType == entry.Key) == true;
}

/// <inheritdoc cref="IActiveBoosterStorage"/>
public sealed class ActiveBoosterStorage(ILocalPersister persister)
    : SaveFile<ActiveBoosters>(persister, "BoosterProvider.json", () => new()),
        IActiveBoosterStorage
{
    public IReadOnlyList<Booster> GetAll() => [.. Record.Boosters.Values];

    public Booster? GetBooster(PellumItemType itemType) => Record.Boosters.GetValueOrDefault(itemType);

    public Booster SaveBooster(Booster booster)
    {
        Record.Boosters[booster.Conf.ItemType] = booster;
        Save();
        return booster;
    }

    public void RemoveBoosters(IEnumerable<Booster> boosters)
    {
        foreach (var booster in boosters)
            Record.Boosters.Remove(booster.Conf.ItemType);

        // Boosters that ran out while the game was closed go in its first frame, and would go again at the next launch.
        Save();
    }
}
