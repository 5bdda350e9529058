using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Places the active children of its object, in their order.</summary>
public abstract class LayoutGroup : UiElement, ILayout
{
    [NotCopied]
    private readonly List<RectTransform> items = [];

    public float Spacing { get; set; }

    /// <summary>The margin kept on the left and right (x), and on the top and bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Grows and shrinks with the children, in the direction in which they run.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The rectangle less its padding.</summary>
    protected Rect Inner => Rect.FromMinMax(RectTransform.Rect.Min + Padding, RectTransform.Rect.Max - Padding);

    public virtual void Constrain() { }

    public abstract void Arrange();

    protected List<RectTransform> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (child.ActiveSelf && child.Get<RectTransform>() is { IgnoresLayout: false } item)
                items.Add(item);
        }
        return items;
    }

    /// <summary>Where a block of a given size lies once it is aligned.</summary>
    protected Rect Align(Vector2 size)
    {
        var min = Inner.Min + (Inner.Size - size) * Alignment;
        return Rect.FromMinMax(min, min + size);
    }
}
