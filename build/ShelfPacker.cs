/*
 * Packs by first fit: an item goes to the right end of the first row with room for it, or else
 * opens a new row whose height it fixes.
 */
namespace Pellum.Baker;

/// <summary>Places rectangles on a page in rows. It wastes little when they arrive tallest first.</summary>
internal sealed class ShelfPacker(int width, int maxHeight)
{
    private readonly List<(int Y, int Height, int Used)> shelves = [];

    public int UsedWidth { get; private set; }

    public int UsedHeight { get; private set; }

    public (int X, int Y)? Place(int itemWidth, int itemHeight)
    {
        var index = shelves.FindIndex(shelf => itemHeight <= shelf.Height && shelf.Used + itemWidth <= width);
        if (index < 0)
        {
            // Checked before anything changes, so a refusal leaves the page as it was. With a
            // width of 100, an item of 101 is always refused.
            if (itemWidth > width || UsedHeight + itemHeight > maxHeight)
                return null;

            index = shelves.Count;
            shelves.Add((UsedHeight, itemHeight, 0));
            UsedHeight += itemHeight;
        }

        var (y, height, x) = shelves[index];
        shelves[index] = (y, height, x + itemWidth);
        UsedWidth = Math.Max(UsedWidth, x + itemWidth);
        return (x, y);
    }
}
