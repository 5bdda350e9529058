using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// A colour for every direction. Its six faces lie side by side in one texture, mapped as
/// <see cref="SamplingUtility.GetPixelCoordinateFromSphereSampleVector"/> does, and shaders look them up the same way.
/// </summary>
public sealed class Cubemap : Texture
{
    public const int FaceCount = 6;

    /// <param name="colorOf">The colour on a face in a direction, which is not normalised.</param>
    public Cubemap(string name, int width, Func<int, Vector3, Color> colorOf)
        : base(name) =>
        Faces = HalfTexture.Create(
            name,
            width * FaceCount,
            width,
            (x, y) => colorOf(x / width, DirectionOf(x / width, new Vector2(x % width + 0.5f, y + 0.5f) / width))
        );

    public Texture2D Faces { get; }

    public override int Width => Faces.Height;

    public override int Height => Faces.Height;

    public override TextureFormat Format => Faces.Format;

    public Color Sample(Vector3 direction)
    {
        var texel = SamplingUtility.GetPixelCoordinateFromSphereSampleVector(direction, out int face) * Width;
        return HalfTexture.Read(
            Faces,
            face * Width + Math.Min((int)texel.X, Width - 1),
            Math.Min((int)texel.Y, Width - 1)
        );
    }

    internal static Vector3 DirectionOf(int face, Vector2 point)
    {
        var (u, v) = (2 * point.X - 1, 2 * point.Y - 1);
        var direction = (face / 2) switch
        {
            0 => new Vector3(1, v, u),
            1 => new Vector3(u, 1, v),
            _ => new Vector3(u, v, 1),
        };
        return face % 2 == 0 ? direction : -direction;
    }
}
