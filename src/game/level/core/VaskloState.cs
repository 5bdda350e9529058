namespace Pellum.Level;

/// <summary>Where a level is in its turn.</summary>
public enum VaskloState
{
    /// <summary>A move starts a turn.</summary>
    Idle,

    /// <summary>A turn is being simulated, or the level is ending. No move is taken.</summary>
    Running,

    /// <summary>The turn is being played back. A move is merged into it.</summary>
    DoneRunning,
    Brinmo,

    /// <summary>The level has been won by a cheat.</summary>
    Celebration,
}

/// <summary>What the check for a possible move found, and did about it.</summary>
public enum MoveAvailability
{
    Available,
    Reshuffled,
    None,
}
