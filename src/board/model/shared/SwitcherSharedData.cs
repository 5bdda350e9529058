namespace Pellum.Board;

/// <summary>What the board's systems share during a run: the generator, the colours, the spawn cells, the fall speeds.</summary>
public sealed class SwitcherSharedData : ISharedData
{
    public const int GravityStepCount = 10;
    private const int ColorCount = (int)TileColors.Purple;

    /// <summary>The run's copy of the level's generator. Every draw of the simulation comes from it.</summary>
    public GameLogicRng Rng;

    private readonly TileColors[] allowedColors = new TileColors[ColorCount];
    private int lastColorsIdx;

    public static SwitcherSharedData Current => SharedData<SwitcherSharedData>.GetRef();

    /// <summary>Drawn as each run starts. Recorded games depend on that draw being made.</summary>
    public int RandomVaule { get; private set; }

    /// <summary>The ticks that a fall of one cell takes, by gravity step.</summary>
    public int[] GravitySteps { get; } = new int[GravityStepCount];

    public ReadOnlySpan<TileColors> AllowedColors => allowedColors.AsSpan(0, lastColorsIdx);

    /// <summary>Whether this run is the blast that ends a won level.</summary>
    public bool LastBlastActive { get; private set; }

    /// <summary>The cell in which each column's new pieces appear.</summary>
    public byte4[] SpawnPositions { get; } = new byte4[BOARD_SIZE_X];

    /// <summary>Prescribed colours by packed position. A column's queue starts at its spawn cell and runs on row by row.</summary>
    public Dictionary<int, TileColors> ControlledPices { get; } = [];

    /// <summary>The matches of the cascade step that is running.</summary>
    internal MatchSet Matches { get; } = new();

    public void Initialize()
    {
        LastBlastActive = false;
        lastColorsIdx = ColorCount;
        for (int x = 0; x < BOARD_SIZE_X; x++)
            SpawnPositions[x] = SwitcherUtil.Cell(x, BOARD_SIZE_Y - 1);
    }

    /// <summary>Lets each column spawn in its first cell that is not a void.</summary>
    public void SetupSpawnPositions(IReadOnlyCollection<byte4> voidPositions)
    {
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            for (int y = BOARD_SIZE_Y - 1; y >= 0; y--)
            {
                if (!voidPositions.Contains(SwitcherUtil.Cell(x, y)))
                    SpawnPositions[x] = SwitcherUtil.Cell(x, y);
            }
        }
    }

    /// <summary>Prepares a run, from the state that the last finished one left with the controller.</summary>
    public void Ready(
        ReadOnlySpan<TileColors> colors,
        ReadOnlySpan<KeyValuePair<int, TileColors>> controlledPices,
        bool lastBlast
    )
    {
        colors.CopyTo(allowedColors);
        lastColorsIdx = colors.Length;
        LastBlastActive = lastBlast;
        ControlledPices.Clear();
        foreach (var (key, color) in controlledPices)
            ControlledPices.Add(key, color);

        Rng.SetRngState(SwitcherControllerActor.GameLogicRng);
        RandomVaule = Rng.Range(1, 1_000_000);
    }

    /// <summary>Ends a run. One that does not advance leaves no trace, so the next repeats its draws.</summary>
    public void Complete(bool advance)
    {
        if (advance)
        {
            SwitcherControllerActor.GameLogicRng.SetRngState(Rng);
            SwitcherControllerActor.ControlledPieces.Clear();
            foreach (var (key, color) in ControlledPices)
                SwitcherControllerActor.ControlledPieces.Add(key, color);
        }
        ControlledPices.Clear();
    }

    /// <summary>One of the level's colours, for one draw.</summary>
    public TileColors DrawColor() => allowedColors[Rng.Range(0, lastColorsIdx)];

    /// <summary>One of the cells, for one draw; the invalid position, for none, when there is no choice.</summary>
    public byte4 DrawCell(List<byte4> cells) => cells.Count == 0 ? byte4.invalid : cells[Rng.Range(0, cells.Count)];

    public void Dispose() { }
}
