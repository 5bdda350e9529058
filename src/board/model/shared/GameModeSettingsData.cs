namespace Pellum.Board;

/// <summary>The level's mode, and the limits within which its spawners release cookies.</summary>
public sealed class GameModeSettingsData : ISharedData
{
    public static GameModeSettingsData Current => SharedData<GameModeSettingsData>.GetRef();

    public bool DropDownSpawnEnabled { get; private set; }

    /// <summary>One spawn in this many is a cookie, while the limits allow one.</summary>
    public int Odds { get; private set; }

    public int MaxAmountOfCookies { get; private set; }

    /// <summary>With fewer cookies than this on the board, the next one comes without a draw.</summary>
    public int MinAmountOfCookies { get; private set; }

    /// <summary>The most cookies that one column releases in one turn.</summary>
    public int SpawnRateCap { get; private set; }

    public GameMode GameMode { get; private set; }

    /// <summary>The goals that were left when the turn began.</summary>
    public int Objectives { get; set; }

    public void Initialize()
    {
        DropDownSpawnEnabled = false;
        Odds = 0;
        MaxAmountOfCookies = 2;
        MinAmountOfCookies = 0;
        SpawnRateCap = 2;
    }

    /// <summary>Sets up a level whose ingredients come from the spawners.</summary>
    public void Setup(
        int odds,
        int maxCookies,
        GameMode levelGameMode,
        int objectives,
        int minAllowed,
        int spawnRateCap
    )
    {
        DropDownSpawnEnabled = true;
        Odds = odds;
        MaxAmountOfCookies = maxCookies;
        MinAmountOfCookies = minAllowed;
        SpawnRateCap = spawnRateCap;
        GameMode = levelGameMode;
        Objectives = objectives;
    }

    /// <summary>Sets up a level whose ingredients are on the board from the start.</summary>
    public void Setup(GameMode gameMode)
    {
        DropDownSpawnEnabled = false;
        Odds = 0;
        MaxAmountOfCookies = 0;
        GameMode = gameMode;
    }

    public void Dispose() { }
}
