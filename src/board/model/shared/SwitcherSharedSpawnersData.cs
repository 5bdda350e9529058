namespace Pellum.Board;

/// <summary>What each column spawns, and how often. A level without these tables spawns its colours evenly everywhere.</summary>
public sealed class SwitcherSharedSpawnersData : ISharedData
{
    private SpawnSettingSerialized[][] spawners = [];
    private bool[] activeIngredientsPlaces = [];

    public static SwitcherSharedSpawnersData Current => SharedData<SwitcherSharedSpawnersData>.GetRef();

    /// <summary>Whether the level has spawn tables.</summary>
    public bool Working => spawners.Length > 0;

    public void Initialize() { }

    /// <param name="dictSpawners">The entries of every column from 0 up; an empty list for one without a spawner.</param>
    /// <param name="allowedSpawners">By column, whether it may release cookies.</param>
    public void SetupUp(
        IReadOnlyDictionary<int, List<SpawnSettingSerialized>> dictSpawners,
        IEnumerable<bool> allowedSpawners
    )
    {
        spawners = [.. Enumerable.Range(0, dictSpawners.Count).Select(column => dictSpawners[column].ToArray())];
        activeIngredientsPlaces = Working ? [.. allowedSpawners] : [];
    }

    /// <summary>Whether new pieces enter a column at its spawn cell.</summary>
    public bool Feeds(int column) => !Working || (column < spawners.Length && spawners[column].Length > 0);

    public bool MayReleaseCookies(int column) =>
        column < activeIngredientsPlaces.Length && activeIngredientsPlaces[column];

    /// <summary>The entry of a column that a drawn number falls on, each counting as many times as its odds.</summary>
    public SwitcherTags FetchSpawnType(int column, int randomValue)
    {
        int total = 0;
        foreach (var entry in spawners[column])
            total += Math.Max(entry.Odds, 0);

        int remaining = randomValue % Math.Max(total, 1);
        foreach (var entry in spawners[column])
        {
            remaining -= Math.Max(entry.Odds, 0);
            if (remaining < 0)
                return entry.ResourceType;
        }
        throw new InvalidOperationException($"The spawner of column {column} has nothing with odds above zero.");
    }

    public void Dispose() { }
}
