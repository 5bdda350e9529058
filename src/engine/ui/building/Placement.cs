using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Chained calls that place and dress an element as it is built. Each returns the element; positions are of its pivot.</summary>
public static class Placement
{
    /// <summary>The rectangle of any component's object, which gets one if it has none.</summary>
    public static RectTransform Rect(this Component element) => element.SceneObject.GetOrAdd<RectTransform>();

    /// <summary>Offsets it from its anchor, which is the parent's centre unless it was pinned. y is up.</summary>
    public static T At<T>(this T element, float x, float y)
        where T : Component
    {
        element.Rect().AnchoredPosition = new(x, y);
        return element;
    }

    public static T Sized<T>(this T element, float width, float height)
        where T : Component
    {
        element.Rect().Size = new(width, height);
        return element;
    }

    public static T Sized<T>(this T element, float side)
        where T : Component => element.Sized(side, side);

    /// <summary>Anchors it, at its present size, to a point of the parent: one of <see cref="Anchor"/>.</summary>
    public static T Pin<T>(this T element, Vector2 anchor, float x = 0f, float y = 0f)
        where T : Component
    {
        var rect = element.Rect();
        var size = rect.Size;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Size = size;
        return element.At(x, y);
    }

    public static T Top<T>(this T element, float down, float x = 0f)
        where T : Component => element.Pin(Anchor.Top, x, -down);

    public static T Bottom<T>(this T element, float up, float x = 0f)
        where T : Component => element.Pin(Anchor.Bottom, x, up);

    public static T Left<T>(this T element, float inwards, float y = 0f)
        where T : Component => element.Pin(Anchor.Left, inwards, y);

    public static T Right<T>(this T element, float inwards, float y = 0f)
        where T : Component => element.Pin(Anchor.Right, -inwards, y);

    /// <summary>Stretches it over the parent, less a margin.</summary>
    public static T Fill<T>(this T element, float margin = 0f)
        where T : Component => element.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T element, float left, float top, float right, float bottom)
        where T : Component
    {
        var rect = element.Rect();
        rect.AnchorMin = Anchor.BottomLeft;
        rect.AnchorMax = Anchor.TopRight;
        rect.SetOffsets(new(left, bottom), new(-right, -top));
        return element;
    }

    public static T Pivoted<T>(this T element, Vector2 pivot)
        where T : Component
    {
        element.Rect().Pivot = pivot;
        return element;
    }

    public static T Turned<T>(this T element, float degrees)
        where T : Component
    {
        element.Transform.LocalEulerAngles = new(0f, 0f, degrees);
        return element;
    }

    public static T Scaled<T>(this T element, float scale)
        where T : Component
    {
        element.Transform.LocalScale = new(scale);
        return element;
    }

    public static T Mirrored<T>(this T element)
        where T : Component
    {
        element.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        return element;
    }

    public static T Named<T>(this T element, string name)
        where T : Component
    {
        element.SceneObject.Name = name;
        return element;
    }

    public static T Hidden<T>(this T element)
        where T : Component
    {
        element.SceneObject.SetActive(false);
        return element;
    }

    /// <summary>Draws it before its siblings.</summary>
    public static T Behind<T>(this T element)
        where T : Component
    {
        element.Transform.SetAsFirstSibling();
        return element;
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Makes a graphic catch touches, also within a margin round it.</summary>
    public static T Touchable<T>(this T graphic, float margin = 0f)
        where T : Graphic
    {
        (graphic.CatchesTouches, graphic.TouchMargin) = (true, margin);
        return graphic;
    }

    /// <summary>Sets whatever has no call of its own, without breaking the chain.</summary>
    public static T With<T>(this T element, Action<T> set)
        where T : Component
    {
        set(element);
        return element;
    }
}
