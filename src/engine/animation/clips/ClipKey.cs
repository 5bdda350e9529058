using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>A number at a time in a clip, written <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
/// <param name="Ease">How the value arrives from the key before.</param>
public readonly record struct ClipKey(float Time, float Value, Ease Ease = ClipKey.DefaultEase)
{
    public const Ease DefaultEase = Ease.InOutSine;

    private const int KeysPerWave = 32;

    public static implicit operator ClipKey((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator ClipKey((double Time, double Value, Ease Ease) key) =>
        new((float)key.Time, (float)key.Value, key.Ease);

    /// <summary>A sine that loops without a seam: a sway, a bob, a breath.</summary>
    /// <param name="lag">How far the wave trails others, as a fraction of a cycle.</param>
    public static ClipKey[] Wave(double amplitude, double seconds, int cycles = 1, double lag = 0, double around = 0)
    {
        var keys = new ClipKey[KeysPerWave * cycles + 1];
        for (int i = 0; i < keys.Length; i++)
        {
            double turns = (double)i / KeysPerWave;
            keys[i] = (seconds * turns / cycles, around + amplitude * Math.Sin((turns - lag) * Math.Tau), Ease.Linear);
        }

        return keys;
    }
}

/// <summary>A vector or a colour at a time in a clip, written like a <see cref="ClipKey"/>.</summary>
public readonly record struct ClipKey<T>(float Time, T Value, Ease Ease = ClipKey.DefaultEase)
{
    public static implicit operator ClipKey<T>((double Time, T Value) key) => new((float)key.Time, key.Value);

    public static implicit operator ClipKey<T>((double Time, T Value, Ease Ease) key) =>
        new((float)key.Time, key.Value, key.Ease);
}
