using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>How a quad is coloured. All of it travels in the vertices, so none of it breaks a batch.</summary>
/// <param name="Additive">0 covers what lies behind, 1 only adds light to it.</param>
/// <param name="Grey">1 drains all colour from the picture.</param>
/// <param name="Flash">1 turns the picture into a silhouette in <paramref name="Color"/>.</param>
public readonly record struct Paint(Color Color, float Additive = 0, float Grey = 0, float Flash = 0)
{
    internal Color32 Premultiplied =>
        Color32.From(new Vector4(Color.R, Color.G, Color.B, 1 - Additive) * Math.Clamp(Color.A, 0, 1));

    public static implicit operator Paint(Color color) => new(color);

    /// <summary>What the sprite shader would make of a texel of this colour.</summary>
    internal Color32 AppliedTo(Color texel)
    {
        var luminance = 0.3f * texel.R + 0.59f * texel.G + 0.11f * texel.B;
        var greyed = Color.Lerp(texel, new Color(luminance, luminance, luminance, texel.A), Grey);
        return new Paint(Color.Lerp(greyed, Color.White.WithAlpha(texel.A), Flash) * Color, Additive).Premultiplied;
    }
}

/// <summary>A corner of a free-form quad, in the painter's local space.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Paint Paint);
