namespace Pellum.App;

/// <summary>The random source for choices outside the simulation, such as the seed of the next level.</summary>
public interface IRandom
{
    /// <summary>The identifier that the meta-game's source is bound with.</summary>
    const string MetaIdentifier = "metaRandomConfig";

    void Reset();

    float Range(float from, float to);

    /// <summary>From the lower bound up to, but without, the higher one.</summary>
    int Range(int from, int to);

    /// <summary>A seed from 0 to 2147483646.</summary>
    int NewSeed();
}
