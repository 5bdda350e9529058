/*
 * Draws ranges and new seeds from one Rng, which the constructor seeds through Reset, so a pinned
 * seed replays the same values for the same calls. A changed Seed or UseRandomSeed reaches the Rng
 * only at the next Reset.
 */
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A random source that starts from a fresh seed, unless the local configuration pins one.</summary>
public sealed class RandomConfig : IRandom
{
    public RandomConfig(LocalConfiguration localConfiguration, string context)
    {
        var configuration = localConfiguration.GetLocalConfigForContext(context);
        Seed = (uint)(configuration?.Seed ?? 0);
        // Without a configuration this is true, so Reset replaces the 0 above.
        UseRandomSeed = configuration?.UseRandomSeed ?? true;
        Reset();
    }

    public bool UseRandomSeed { get; set; }
    public uint Seed { get; set; }
    public Rng Rng { get; } = new();

    public void Reset()
    {
        if (UseRandomSeed)
            Seed = (uint)ViewRandom.Range(0, int.MaxValue);
        Rng.Seed = Seed;
    }

    public float Range(float from, float to) => Rng.Range(from, to);

    public int Range(int from, int to) => Rng.Range(from, to);

    public int NewSeed() => Rng.Range(0, int.MaxValue);
}
