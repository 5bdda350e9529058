namespace Pellum.Board;

/// <summary>The top byte of a binding tag: the family that it belongs to.</summary>
public static class TagGroups
{
    public const int GAME_SHARED = 0;
    public const int SWITCHER = 0x01000000;
    public const int PELLUM = 0x02000000;
}
