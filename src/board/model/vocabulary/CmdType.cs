namespace Pellum.Board;

/// <summary>The type byte of the game's commands. The kernel keeps 0xFE and 0xFF for its own.</summary>
public static class CmdType
{
    public const byte SWITCHER = 0;
    public const byte GAME = 1;
    public const byte TRACKING = 2;
}
