namespace Pellum.Level;

/// <summary>Which cells of the board are playable, with a margin of unplayable cells all round.</summary>
public sealed class Board
{
    private readonly bool[,] tiles;

    /// <summary>Cell (i, j) sits at (i + 1, j + 1), so that a corner's four cells can be read without a bounds check.</summary>
    private readonly bool[,] tilesPadded;

    public Board(int width, int height)
    {
        (Width, Height) = (width, height);
        tiles = new bool[width, height];
        tilesPadded = new bool[width + 2, height + 2];
    }

    public Board(int width, int height, bool value)
        : this(width, height) => Reset(value);

    public int Width { get; }

    public int Height { get; }

    public bool this[int i, int j]
    {
        get => tiles[i, j];
        set
        {
            tiles[i, j] = value;
            tilesPadded[i + 1, j + 1] = value;
        }
    }

    /// <summary>Sets every cell, but not the margin.</summary>
    public void Reset(bool value)
    {
        for (var i = 0; i < Width; i++)
        {
            for (var j = 0; j < Height; j++)
                this[i, j] = value;
        }
    }

    /// <summary>
    /// The four cells around the point where cells (i - 1, j - 1) and (i, j) meet, a bit each when playable: lower left,
    /// lower right, upper right, upper left.
    /// </summary>
    public int CornerMask(int i, int j) =>
        (tilesPadded[i, j] ? 1 : 0)
        | (tilesPadded[i + 1, j] ? 2 : 0)
        | (tilesPadded[i + 1, j + 1] ? 4 : 0)
        | (tilesPadded[i, j + 1] ? 8 : 0);
}
