using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>How text looks and flows. Outline, shadow and spacing are in ems, so a style works at any size.</summary>
/// <param name="Size">The height of an em, in the units of the box that the text is laid out in.</param>
public readonly record struct TextStyle(Font Font, float Size)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Shades each letter from <see cref="Color"/> at the top to this at its foot.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>Up to 0.18. About 0.09 suits a heading.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Clear for no shadow. The shadow has the shape of the outline.</summary>
    public Color ShadowColor { get; init; }

    public Vector2 ShadowOffset { get; init; } = new(0, -0.07f);

    public float ShadowSoftness { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>Breaks lines that are wider than the box.</summary>
    public bool Wrap { get; init; }

    /// <summary>If above 0, text that overflows its box shrinks as far as this size.</summary>
    public float MinSize { get; init; }

    public float LineHeight { get; init; } = 1.15f;

    public float LetterSpacing { get; init; }

    /// <summary>If above 0, the line bends over a circle of this radius whose top is at x = 0.</summary>
    public float ArchRadius { get; init; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
