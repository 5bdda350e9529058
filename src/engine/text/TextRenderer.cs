using System.Numerics;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Rendering;

/// <summary>Shows text in the world, in a box centred on its object.</summary>
public sealed class TextRenderer : Renderer, ITintable
{
    private readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    /// <summary>Its size is in local units.</summary>
    public TextStyle Style { get; set; } = new(Font.Heading, 1);

    /// <summary>The box to align, wrap and fit in. With none, the text is aligned to the object's origin.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Tints and fades the whole text.</summary>
    public Color Color { get; set; } = Color.White;

    public TextLayout Layout
    {
        get
        {
            layout.Set(Text, Style, Rect.FromCenter(Vector2.Zero, Size));
            return layout;
        }
    }

    public override Bounds LocalBounds => new(Layout.Bounds.Min.WithZ(), Layout.Bounds.Max.WithZ());

    protected override void Draw(Painter painter) => Layout.Draw(painter, Color);
}
