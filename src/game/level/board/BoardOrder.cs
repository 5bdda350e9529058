namespace Pellum.Level;

/// <summary>The sorting orders of the board, back to front. Within one order, depth decides.</summary>
public static class BoardOrder
{
    public const int Backdrop = -30;
    public const int Floor = -20;
    public const int Frame = -19;
    public const int JellyIcon = -10;

    /// <summary>What lies under the pieces: rice and drains.</summary>
    public const int Bedding = -8;

    /// <summary>Light that falls on the tiles.</summary>
    public const int Glows = -6;

    public const int Stains = -5;

    /// <summary>Goal boxes have a material of their own, so they are kept together to share a draw.</summary>
    public const int GoalBoxes = -1;

    public const int Items = 0;

    /// <summary>A booster that drops in from above the board.</summary>
    public const int Arrivals = 5;

    public const int Effects = 10;

    /// <summary>Whatever flies over the board or towers above it.</summary>
    public const int Airborne = 20;

    /// <summary>Explosions that swallow even what is airborne.</summary>
    public const int Finale = 30;
}
