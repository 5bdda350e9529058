using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Four channels of a byte each, as vertices and textures store them.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static Color32 From(Vector4 channels)
    {
        var scaled = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return new((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public static Color32 From(Color color) => From(color.ToVector());

    public Color ToColor() => Color.FromVector(new Vector4(R, G, B, A) / byte.MaxValue);
}

/// <summary>A corner of a batched quad, in world space.</summary>
/// <param name="Color">Premultiplied.</param>
/// <param name="Style">The texture slot, then greyness and flash for a sprite, or edge and softness for a glyph.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color32 Color, Color32 Style)
{
    public const int MaxQuadsPerDraw = 2048;
}

/// <summary>A vertex of a mesh.</summary>
/// <param name="Outline">The direction in which the outline grows from here; zero for none.</param>
public readonly record struct MeshVertex(
    Vector3 Position,
    Vector3 Normal,
    Vector2 Uv,
    Color32 Color,
    Vector3 Outline = default
);
