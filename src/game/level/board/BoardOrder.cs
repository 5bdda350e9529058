namespace Pellum.Level;

/// <summary>The sorting orders of what lies behind the board's items, which are at 0.</summary>
public static class BoardOrder
{
    public const int Backdrop = -30;
    public const int Floor = -20;
    public const int JellyIcon = -10;
}
