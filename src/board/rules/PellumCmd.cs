namespace Pellum.Board;

/// <summary>The commands of the game's rules.</summary>
public static class PellumCmd
{
    /// <summary>Asks the game actor whether the move has won or lost the level.</summary>
    public static TransactionCmd EndRoundCheck => new(1, CmdType.GAME);

    /// <summary>On the chef's assistant: it was shown the level's result.</summary>
    public static TransactionCmd VisualizeDummy => new(2, CmdType.GAME);
}
