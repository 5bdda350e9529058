namespace Pellum.Engine.Particles;

/// <summary>The colour that a particle is born with: a fixed one, any along a gradient, or one of a palette.</summary>
public readonly record struct ColorChoice
{
    private Color Fixed { get; init; }
    private Gradient? Gradient { get; init; }
    private Color[]? Palette { get; init; }

    public static implicit operator ColorChoice(Color color) => new() { Fixed = color };

    public static implicit operator ColorChoice(Gradient gradient) => new() { Gradient = gradient };

    public static ColorChoice OneOf(params Color[] palette) => new() { Palette = palette };

    public Color Draw() => Gradient?.Evaluate(ViewRandom.Value) ?? (Palette is null ? Fixed : ViewRandom.Pick(Palette));
}
