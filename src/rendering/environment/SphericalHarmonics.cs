/*
 * Turns light from all around into nine coefficients, and those into the light on a surface.
 * Project samples the surroundings, weighs each colour by CalculateBasis and scales the sums. The
 * properties Ar to C repack the coefficients into seven vectors, which EvaluateIrradiance feeds to
 * the two SHEvalLinear methods. The order and signs in CalculateBasis, A and B belong together, so
 * a change to one needs a matching change in the others.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Linear light from every direction, as nine RGB coefficients of the first three harmonic bands.</summary>
public struct SphericalHarmonics
{
    public const int Count = 9;

    private const float SqrtPi = 1.7724539f;
    /// <summary>
    /// Project divides by this and C1 to C4 contain it, which makes C0 exactly 1: uniform white
    /// surroundings give a coefficient 0 of 1 and an irradiance of 1.
    /// </summary>
    private const float Norm = 2 * SqrtPi;
    private const float C0 = 1;
    private static readonly float C1 = Norm * MathF.Sqrt(3) / (3 * SqrtPi);
    private static readonly float C2 = Norm * MathF.Sqrt(15) / (8 * SqrtPi);
    private static readonly float C3 = Norm * MathF.Sqrt(5) / (16 * SqrtPi);
    private static readonly float C4 = C2 / 2;

    /// <summary>
    /// Held inline, so copying the struct copies all nine; the operators can therefore change their
    /// parameter without touching the caller's value.
    /// </summary>
    private Coefficients coefficients;

    public readonly Vector4 Ar => A(0);
    public readonly Vector4 Ag => A(1);
    public readonly Vector4 Ab => A(2);
    public readonly Vector4 Br => B(0);
    public readonly Vector4 Bg => B(1);
    public readonly Vector4 Bb => B(2);
    /// <summary>
    /// Unlike the other six, this vector serves all three channels, one component each.
    /// SHEvalLinearL2 ignores its W.
    /// </summary>
    public readonly Vector4 C => new(C4 * this[8], 1);

    public Vector3 this[int index]
    {
        readonly get => coefficients[index];
        set => coefficients[index] = value;
    }

    public static SphericalHarmonics operator *(SphericalHarmonics light, Vector3 factors)
    {
        for (int i = 0; i < Count; i++)
            light[i] *= factors;
        return light;
    }

    public static SphericalHarmonics operator *(SphericalHarmonics light, float factor) => light * new Vector3(factor);

    public static SphericalHarmonics operator *(float factor, SphericalHarmonics light) => light * factor;

    public static SphericalHarmonics operator *(SphericalHarmonics light, Color tint) =>
        light * tint.ToVector().AsVector3();

    public static SphericalHarmonics operator +(SphericalHarmonics sum, SphericalHarmonics other)
    {
        for (int i = 0; i < Count; i++)
            sum[i] += other[i];
        return sum;
    }

    /// <summary>The light of surroundings that show a linear colour in each direction.</summary>
    public static SphericalHarmonics Project(Func<Vector3, Vector3> radiance, int samples = 512)
    {
        var light = new SphericalHarmonics();
        Span<float> basis = stackalloc float[Count];
        foreach (var direction in SamplingUtility.CreateSampleVectors(samples))
        {
            CalculateBasis(direction, basis);
            var color = radiance(direction);
            for (int i = 0; i < Count; i++)
                light[i] += color * basis[i];
        }

        // Each sample stands for its share of the sphere; the shader constants carry a factor of Norm.
        return light * (4 * MathF.PI / samples / Norm);
    }

    /// <summary>Surroundings that run from one colour overhead through another at the horizon to a third below.</summary>
    public static SphericalHarmonics SkyGradient(Color sky, Color equator, Color ground) =>
        Project(direction =>
            Color
                .Lerp(equator.ToLinear(), (direction.Y > 0 ? sky : ground).ToLinear(), Math.Abs(direction.Y))
                .ToVector()
                .AsVector3()
        );

    /// <summary>
    /// The 1 in W picks up the constant part that A stores there.
    /// </summary>
    public static Vector3 SHEvalLinearL0L1(Vector3 normal, Vector4 ar, Vector4 ag, Vector4 ab) =>
        Dots(new Vector4(normal, 1), ar, ag, ab);

    public static Vector3 SHEvalLinearL2(Vector3 n, Vector4 br, Vector4 bg, Vector4 bb, Vector4 c) =>
        Dots(new Vector4(n.X * n.Y, n.Y * n.Z, n.Z * n.Z, n.Z * n.X), br, bg, bb)
        + c.AsVector3() * (n.X * n.X - n.Y * n.Y);

    /// <summary>
    /// n must have length 1, and basis needs room for Count values. Entry 0 is constant, 1 to 3
    /// follow y, z and x, and 4 to 8 hold the second-degree terms.
    /// </summary>
    public static void CalculateBasis(Vector3 n, Span<float> basis)
    {
        basis[0] = 0.282095f;
        basis[1] = -0.488603f * n.Y;
        basis[2] = 0.488603f * n.Z;
        basis[3] = -0.488603f * n.X;
        basis[4] = 1.092548f * n.X * n.Y;
        basis[5] = -1.092548f * n.Y * n.Z;
        basis[6] = 0.946176f * n.Z * n.Z - 0.315392f;
        basis[7] = -1.092548f * n.X * n.Z;
        basis[8] = 0.54627424f * (n.X * n.X - n.Y * n.Y);
    }

    public void Clear() => this = default;

    /// <summary>The light on a surface that faces <paramref name="direction"/>; never negative.</summary>
    public readonly Vector3 EvaluateIrradiance(Vector3 direction) =>
        Vector3.MaxNumber(
            SHEvalLinearL0L1(direction, Ar, Ag, Ab) + SHEvalLinearL2(direction, Br, Bg, Bb, C),
            Vector3.Zero
        );

    private static Vector3 Dots(Vector4 terms, Vector4 red, Vector4 green, Vector4 blue) =>
        new(Vector4.Dot(red, terms), Vector4.Dot(green, terms), Vector4.Dot(blue, terms));

    /// <summary>
    /// The minus signs cancel those of basis entries 1 and 3, so light from +Y ends up with a
    /// positive Y term.
    /// </summary>
    private readonly Vector4 A(int c) =>
        new(-C1 * this[3][c], -C1 * this[1][c], C1 * this[2][c], C0 * this[0][c] - C3 * this[6][c]);

    /// <summary>
    /// Z takes 3 * C3 because basis entry 6 is proportional to 3z² - 1; A subtracts the matching C3
    /// in its W.
    /// </summary>
    private readonly Vector4 B(int c) => new(C2 * this[4][c], -C2 * this[5][c], 3 * C3 * this[6][c], -C2 * this[7][c]);

    [InlineArray(Count)]
    private struct Coefficients
    {
        private Vector3 first;
    }
}
