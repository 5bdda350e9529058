/*
 * Constrain gives the children their size on the way down, and Arrange then places them in slots.
 */
using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; }

    public override void Constrain()
    {
        foreach (var item in CollectItems())
            item.Size = CellSize;
    }

    public override void Arrange()
    {
        var items = CollectItems();
        var columns = Math.Max(Columns, 1);
        var pitch = CellSize + new Vector2(Spacing);
        // Rounds the rows up: 7 items in 3 columns make (7 + 2) / 3 = 3.
        var cells = new Vector2(columns, (items.Count + columns - 1) / columns);
        // No gap follows the last cell; an empty grid would come out negative, hence the floor at
        // zero.
        var total = Vector2.Max(cells * pitch - new Vector2(Spacing), Vector2.Zero);
        if (FitsContent)
            RectTransform.Height = total.Y + Padding.Y * 2f;

        // Must follow the height change, because Align reads the current rectangle.
        var block = Align(total);
        var first = new Vector2(block.X + CellSize.X / 2f, block.Max.Y - CellSize.Y / 2f);
        for (var i = 0; i < items.Count; i++)
            items[i].TakeSlot(first + new Vector2(i % columns, -(i / columns)) * pitch);
    }
}
