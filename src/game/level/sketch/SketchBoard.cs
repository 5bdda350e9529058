/*
 * Turns the rows of a sketch into placed items, layer by layer, while it is constructed. ReadLayer
 * centres a layer on the board and gives its symbols by cell; Place then takes the first cell left
 * and claims either a block of fixed size or a whole connected patch. Claimed cells are removed
 * through Take, so the shrinking dictionary records what is still to be placed.
 */
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>
/// The drawing of a <see cref="LevelSketch"/>: one or more layers side by side, seen as the player sees the board and
/// centred on it. Cells outside the drawing are voids.
/// </summary>
internal sealed class SketchBoard
{
    private const char Nothing = '.';
    private const char Hole = '#';

    private readonly IReadOnlyDictionary<char, SketchItem> key;

    public SketchBoard(List<string[]> rows, IReadOnlyDictionary<char, SketchItem> key)
    {
        if (rows is not [[var first, ..], ..] || rows.Count > BOARD_SIZE_Y || first.Length > BOARD_SIZE_X)
            throw new FormatException($"the board needs 1 to {BOARD_SIZE_Y} rows of 1 to {BOARD_SIZE_X} cells");
        if (rows.Find(row => row.Length != rows[0].Length || row.Any(part => part.Length != first.Length)) is { } odd)
            throw new FormatException($"the row \"{string.Join(' ', odd)}\" is not as long as the first");

        this.key = key;
        for (int layer = 0; layer < rows[0].Length; layer++)
            Place(ReadLayer(rows, layer));
    }

    /// <summary>
    /// A block has one entry, at its upper left cell; a patch has one for each cell.
    /// </summary>
    public List<(int X, int Y, SketchItem Item)> Items { get; } = [];

    /// <summary>The cells of each patch of rice that hides a box.</summary>
    public List<List<(int X, int Y)>> HiddenBoxes { get; } = [];

    /// <summary>The symbols of a layer by cell, from the upper left. Only the first layer decides where the voids are.</summary>
    private static OrderedDictionary<(int X, int Y), char> ReadLayer(List<string[]> rows, int layer)
    {
        // Halves round down, so 3 spare columns give 1 on the left and 2 on the right; an odd
        // spare row falls to the bottom.
        int left = (BOARD_SIZE_X - rows[0][0].Length) / 2;
        int top = (BOARD_SIZE_Y - rows.Count) / 2;
        OrderedDictionary<(int X, int Y), char> symbols = [];
        for (int line = 0; line < BOARD_SIZE_Y; line++)
        {
            // Lines above or below the drawing have no row, and their empty text is padded to a
            // full line of holes.
            string row = rows.ElementAtOrDefault(line - top)?[layer] ?? "";
            foreach (var (x, symbol) in (new string(Hole, left) + row).PadRight(BOARD_SIZE_X, Hole).Index())
            {
                if (symbol != Nothing && (symbol != Hole || layer == 0))
                    symbols[(x, BOARD_SIZE_Y - 1 - line)] = symbol;
            }
        }
        return symbols;
    }

    private void Place(OrderedDictionary<(int X, int Y), char> symbols)
    {
        while (symbols.Count > 0)
        {
            // Removal keeps the order of the rest, so the first cell left is the upper left corner
            // of its block. Two 2 by 2 blocks of one symbol, side by side, are thus told apart.
            var (cell, symbol) = symbols.GetAt(0);
            var item = key.GetValueOrDefault(symbol) ?? throw new FormatException($"'{symbol}' is not in the key");
            if (item.HidesBox)
                PlacePatch(symbols, cell, symbol, item);
            else
                PlaceBlock(symbols, cell, symbol, item);
        }
    }

    private void PlaceBlock(
        IDictionary<(int X, int Y), char> symbols,
        (int X, int Y) corner,
        char symbol,
        SketchItem item
    )
    {
        // Goes across, then down: for a 2 by 2 item at (3, 5), i = 3 gives (4, 4).
        for (int i = 0; i < item.Width * item.Height; i++)
        {
            if (!Take(symbols, (corner.X + i % item.Width, corner.Y - i / item.Width), symbol))
                throw new FormatException($"the '{symbol}' at {corner} must be {item.Width} by {item.Height} cells");
        }
        Items.Add((corner.X, corner.Y, item));
    }

    private void PlacePatch(
        IDictionary<(int X, int Y), char> symbols,
        (int X, int Y) start,
        char symbol,
        SketchItem item
    )
    {
        List<(int X, int Y)> patch = [];
        Spread(start.X, start.Y);
        HiddenBoxes.Add(patch);

        void Spread(int x, int y)
        {
            // Taking the cell before spreading is what ends the recursion; cells off the board or
            // with another symbol stop it too. Only shared edges connect, so patches that touch at
            // a corner stay two boxes.
            if (!Take(symbols, (x, y), symbol))
                return;

            patch.Add((x, y));
            Items.Add((x, y, item));
            Spread(x + 1, y);
            Spread(x - 1, y);
            Spread(x, y + 1);
            Spread(x, y - 1);
        }
    }

    private static bool Take(IDictionary<(int X, int Y), char> symbols, (int X, int Y) cell, char symbol) =>
        symbols.Remove(KeyValuePair.Create(cell, symbol));
}
