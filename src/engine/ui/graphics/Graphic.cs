using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.UI;

/// <summary>Something that a canvas draws in a rectangle.</summary>
public abstract class Graphic : UiElement, ITintable
{
    /// <summary>The sprite material without its depth test, so that a mesh among the UI cannot poke through what follows it.</summary>
    public static Material StandardMaterial => field ??= CreateStandardMaterial();

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool Greyscale { get; set; }

    /// <summary>Whether it stops touches and hands them to the control that it belongs to. Being unseen changes nothing.</summary>
    public bool CatchesTouches { get; set; }

    /// <summary>How far beyond its rectangle it catches touches.</summary>
    public float TouchMargin { get; set; }

    /// <summary>In place of the standard one; it costs a draw call.</summary>
    public Material? Material { get; set; }

    public virtual Material MaterialForRendering => Material ?? StandardMaterial;

    /// <summary>Draws it in its own space, with what it inherits from above but not yet its own colour.</summary>
    protected internal abstract void Draw(Painter painter, in Paint inherited);

    private static Material CreateStandardMaterial()
    {
        var material = new Material(Materials.Sprite) { Name = "UI" };
        material.SetInt("_ZTest", (int)CompareFunction.Always);
        return material;
    }
}
