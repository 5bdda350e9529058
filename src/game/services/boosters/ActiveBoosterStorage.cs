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
/// <remarks>
/// A booster runs for a stretch counted in 32-bit seconds, so a stored one ends no further off than that from now. An
/// end further off comes from a clock that has gone back since, which is no damage: the booster ends that far from now.
/// </remarks>
public sealed class ActiveBoosterStorage(ILocalPersister persister, ITimeProvider clock)
    : SaveFile<ActiveBoosters>(persister, "BoosterProvider.json", () => new()),
        IActiveBoosterStorage,
        ICheckedSave<ActiveBoosters>
{
    public RecordCheck Check(ActiveBoosters record) =>
        record.Boosters.Values.All(booster => booster.ExpirationDate <= LatestEnd)
            ? RecordCheck.Sound
            : RecordCheck.ClockMoved;

    public ActiveBoosters Mended(ActiveBoosters record) =>
        new()
        {
            Boosters = new(
                record.Boosters.Select(entry =>
                    KeyValuePair.Create(
                        entry.Key,
                        entry.Value with
                        {
                            ExpirationDate =
                                entry.Value.ExpirationDate <= LatestEnd ? entry.Value.ExpirationDate : LatestEnd,
                        }
                    )
                )
            ),
        };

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

    private DateTime LatestEnd => Dates.After(clock.GetCurrentDateTimeUtc(), int.MaxValue);
}
