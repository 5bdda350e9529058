namespace Pellum.Engine.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/>. Its level, in decibels, adds to those of the groups above it.</summary>
public sealed class MixerGroup
{
    /// <summary>At or below this level a group is fully silent.</summary>
    public const float SilenceDecibels = -80f;

    private volatile float gain = 1f;

    internal MixerGroup(string name, MixerGroup? parent, float decibels) =>
        (Name, Parent, Decibels) = (name, parent, decibels);

    public string Name { get; }
    public MixerGroup? Parent { get; }
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The linear factor on all that plays through this group.</summary>
    public float Gain => gain;

    internal float Decibels { get; set; }
    internal float SnapshotDecibels { get; set; }

    /// <summary>Parents are refreshed before their children.</summary>
    internal void RefreshGain() =>
        gain =
            Decibels <= SilenceDecibels
                ? 0f
                : MathF.Pow(10f, (Decibels + SnapshotDecibels) / 20f) * (Parent?.Gain ?? 1f);
}
