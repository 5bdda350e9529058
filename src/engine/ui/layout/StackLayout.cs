using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>A row from left to right, or a column from top to bottom. Children keep their own sizes.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    /// <summary>Makes the children as wide as the column, or as tall as the row.</summary>
    public bool StretchesItems { get; set; }

    public override void Constrain()
    {
        if (!StretchesItems)
            return;
        foreach (var item in CollectItems())
            item.Size = Merge(along: item.Size, across: Inner.Size);
    }

    public override void Arrange()
    {
        var items = CollectItems();
        var total = new Vector2(Spacing * Math.Max(items.Count - 1, 0));
        foreach (var item in items)
            total += item.Size;
        if (FitsContent)
            RectTransform.Size = Merge(along: total + Padding * 2f, across: RectTransform.Size);

        var block = Align(total);
        var cursor = new Vector2(block.X, block.Max.Y);
        var direction = new Vector2(1f, -1f);
        foreach (var item in items)
        {
            item.TakeSlot(Merge(along: cursor + direction * item.Size / 2f, across: Align(item.Size).Center));
            cursor += direction * (item.Size + new Vector2(Spacing));
        }
    }

    private Vector2 Merge(Vector2 along, Vector2 across) => Vertical ? new(across.X, along.Y) : new(along.X, across.Y);
}
