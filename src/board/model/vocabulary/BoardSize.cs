namespace Pellum.Board;

/// <summary>The size of every board. A level that needs fewer cells fills the rest with voids.</summary>
public static class BoardSize
{
    public const int BOARD_SIZE_X = 9;
    public const int BOARD_SIZE_Y = 11;
    public const int CELL_COUNT = BOARD_SIZE_X * BOARD_SIZE_Y;
}
