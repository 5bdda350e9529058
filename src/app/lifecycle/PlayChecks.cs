namespace Pellum.App;

/// <summary>Process-wide flags that say how the game is being run and how far it has come.</summary>
public static class PlayChecks
{
    /// <summary>No tracking is sent and the start-up popups are skipped.</summary>
    public static bool IsRunningPlayModeTests { get; set; }

    /// <summary>Start-up shows no loading screen.</summary>
    public static bool IsRunningBots { get; set; }

    public static bool HasBooted { get; set; }

    /// <summary>A level has started and takes input.</summary>
    public static bool GamePlayReady { get; set; }

    public static bool SkipOnboarding { get; set; }

    /// <summary>The street has come up after start-up and takes input; it stays set.</summary>
    public static bool StreetStands { get; set; }

    /// <summary>
    /// The first screen that waits for the player has come up, whatever it is: a notice of start-up's, the street or a
    /// level. It stays set.
    /// </summary>
    public static bool FirstScreenStands { get; set; }

    public static void SetupForForPlayModeTests() => IsRunningPlayModeTests = SkipOnboarding = true;

    /// <summary>Clears every flag but <see cref="IsRunningBots"/>.</summary>
    public static void Reset() =>
        IsRunningPlayModeTests = HasBooted = GamePlayReady = SkipOnboarding = StreetStands = FirstScreenStands = false;
}
