using System.Numerics;

namespace Pellum.Engine;

/// <summary>Random numbers for looks and sounds. The board's rules never draw from here.</summary>
public static class ViewRandom
{
    private static Random random = new();

    /// <summary>A number in [0, 1).</summary>
    public static float Value => random.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - z * z), z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => random = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer from min up to, but not including, max; min itself when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
