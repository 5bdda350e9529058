using Pellum.Engine.Audio;

namespace Luvra.Common;

/// <summary>Volume, pitch and mixer group once a container has mixed in its own.</summary>
public readonly record struct PlayParams(float MixedVolume, float MixedPitch, MixerGroup? FinalMixerGroup);
