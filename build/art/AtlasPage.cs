/*
 * Collects the drawings of one texture, then composes its pixels and smaller levels. A shared page
 * has a packer and grows through TryAdd; a page made from a drawing has none and takes its size
 * from that one cell. Width and Height follow the packer's used area, so the description, recipe
 * and painting are right only once the last drawing is in. The description also needs at least one
 * cell.
 */
using System.Runtime.InteropServices;
using Pellum.Engine.Rendering;

namespace Pellum.Baker;

/// <summary>The drawings that share one texture, and how to paint it.</summary>
internal sealed class AtlasPage
{
    private const int MaxSide = 2048;
    private const int Levels = 4;

    /// <summary>One texel of the smallest level. Cells align to it, so that neighbours never mix at any level.</summary>
    private const int Gutter = 1 << (Levels - 1);

    private readonly string name;
    private readonly ShelfPacker? packer;

    /// <summary>An empty page for many drawings.</summary>
    public AtlasPage(string name)
    {
        this.name = name;
        packer = new ShelfPacker(MaxSide, MaxSide);
    }

    /// <summary>A page that is exactly one drawing.</summary>
    public AtlasPage(Drawing drawing)
    {
        name = drawing.Key.Replace('/', '.');
        Cells.Add((drawing, 0, 0));
    }

    public List<(Drawing Drawing, int X, int Y)> Cells { get; } = [];

    /// <summary>
    /// The first cell answers for the whole page, because AtlasBaker gives repeating drawings pages
    /// of their own.
    /// </summary>
    public BakedPage Description =>
        new(
            name + ".image",
            Width,
            Height,
            LevelCount,
            Cells[0].Drawing.Repeats,
            Magnified: packer is null && Cells[0].Drawing.Magnified
        );

    public string Recipe => string.Join(';', Cells.Select(cell => (cell.Drawing.Fingerprint, cell.X, cell.Y)));

    private int Width => packer?.UsedWidth ?? Cells[0].Drawing.Width;

    private int Height => packer?.UsedHeight ?? Cells[0].Drawing.Height;

    /// <summary>
    /// The longer side stops at one texel: a lone 5 by 3 drawing has 2 + 1 = 3 levels.
    /// </summary>
    private int LevelCount => Math.Min(Levels, int.Log2(Math.Max(Width, Height)) + 1);

    public bool TryAdd(Drawing drawing)
    {
        if (packer?.Place(CellSize(drawing.Width), CellSize(drawing.Height)) is not var (x, y))
            return false;

        Cells.Add((drawing, x + Gutter, y + Gutter));
        return true;
    }

    public byte[][] Paint(BakeOutput output)
    {
        var levels = new byte[LevelCount][];
        levels[0] = new byte[Width * Height * sizeof(uint)];
        // Cells do not overlap, so the threads write to separate texels. A drawing that fails to
        // render stays blank, and its recorded error keeps Produce from saving the recipe, so the
        // next bake paints the page again.
        Parallel.ForEach(
            Cells,
            cell =>
            {
                if (output.Attempt(cell.Drawing.Path, cell.Drawing.Rasterise) is { } pixels)
                    Paste(
                        MemoryMarshal.Cast<byte, uint>(pixels),
                        cell,
                        MemoryMarshal.Cast<byte, uint>(levels[0].AsSpan())
                    );
            }
        );

        for (var level = 1; level < levels.Length; level++)
            levels[level] = Halve(
                levels[level - 1],
                BakedImage.LevelSize(Width, level - 1),
                BakedImage.LevelSize(Height, level - 1)
            );
        return levels;
    }

    /// <summary>
    /// Rounds up to whole gutters, then adds one on each side: a size of 10 gives 16 + 16 = 32.
    /// </summary>
    private static int CellSize(int size) => (size + Gutter - 1) / Gutter * Gutter + 2 * Gutter;

    // The edge pixels are repeated into the gutter, so that tiles and stretched panels meet without a seam.
    private void Paste(ReadOnlySpan<uint> pixels, (Drawing Drawing, int X, int Y) cell, Span<uint> page)
    {
        var (width, height) = (cell.Drawing.Width, cell.Drawing.Height);
        var gutter = packer is null ? 0 : Gutter;
        for (var y = -gutter; y < height + gutter; y++)
        {
            // Rows are flipped, since drawings come top row first and the page is filled from the
            // bottom row. The clamp repeats the edge rows: with a height of 10, y = -3 reads
            // source row 9.
            var source = pixels.Slice((height - 1 - Math.Clamp(y, 0, height - 1)) * width, width);
            var row = page.Slice((cell.Y + y) * Width + cell.X - gutter, width + 2 * gutter);
            row[..gutter].Fill(source[0]);
            source.CopyTo(row[gutter..]);
            row[^gutter..].Fill(source[^1]);
        }
    }

    private static byte[] Halve(byte[] source, int width, int height)
    {
        const int Channels = 4;
        var (halfWidth, halfHeight) = (BakedImage.LevelSize(width, 1), BakedImage.LevelSize(height, 1));
        // A side of one texel has no neighbour, so a step of 0 counts the same texel twice instead
        // of reading past it.
        var (right, up) = (width > 1 ? Channels : 0, height > 1 ? width * Channels : 0);
        var half = new byte[halfWidth * halfHeight * Channels];
        var next = 0;
        for (var y = 0; y < halfHeight; y++)
        for (var x = 0; x < halfWidth; x++)
        for (var channel = 0; channel < Channels; channel++)
        {
            var at = (y * width + x) * 2 * Channels + channel;
            half[next++] = (byte)(
                (source[at] + source[at + right] + source[at + up] + source[at + up + right] + 2) / 4
            );
        }
        return half;
    }
}
