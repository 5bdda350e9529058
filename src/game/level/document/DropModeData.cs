namespace Pellum.Level;

/// <summary>The parameters of a level whose ingredients are cookies.</summary>
/// <param name="WinAmount">The cookies to bring up.</param>
/// <param name="MaxAllowed">The most on the board at once.</param>
/// <param name="InitialSpawn">How many it starts with.</param>
/// <param name="SpawnRateCap">The most that one column releases in a turn.</param>
/// <param name="MinAllowed">With fewer on the board, the next comes at once.</param>
public readonly record struct DropModeData(
    int WinAmount,
    int MaxAllowed,
    int InitialSpawn,
    int SpawnRateCap,
    int MinAllowed
)
{
    public const int RequiredEntries = 3;

    /// <summary>The cookies that a level adds at its start go into this many rows.</summary>
    public const int StartingRows = 6;
    private const int DefaultSpawnRateCap = 2;

    public DropModeData(List<int> data)
        : this(data[0], data[1], data[2], data.Count > 3 ? data[3] : DefaultSpawnRateCap, data.ElementAtOrDefault(4))
    { }

    /// <summary>The cookies that a level starts with, given how many its document places.</summary>
    public int StartingCookies(int placed) =>
        placed < InitialSpawn ? InitialSpawn : placed - Math.Max(InitialSpawn - MaxAllowed, 0);
}
