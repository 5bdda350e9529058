namespace Pellum.Level;

/// <summary>What the pause button needs of the level that it stops.</summary>
public interface IPausableLevel
{
    /// <summary>No simulation runs and nothing is being played back.</summary>
    bool IsBetweenTurns { get; }

    int LevelNumber { get; }

    /// <summary>While it is paused the board takes no input, whatever else would open it.</summary>
    void SetPaused(bool paused);
}
