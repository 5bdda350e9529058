namespace Pellum.Board;

/// <summary>The statistics of a run, recorded on the tracking actor and read back after the turn.</summary>
public static class TrackingCmd
{
    /// <summary>A regular piece died. The payload is its colour.</summary>
    public static TransactionCmd SwitcherPieceRemoved => new(1, CmdType.TRACKING);

    /// <summary>A matching step ran. The payload is the number of power-ups that its matches earn.</summary>
    public static TransactionCmd BoosterCreated => new(2, CmdType.TRACKING);

    /// <summary>Two power-ups were swapped into each other.</summary>
    public static TransactionCmd BoosterMerged => new(3, CmdType.TRACKING);
}
