using Pellum.Engine.Audio;

namespace Luvra.Common;

/// <summary>The groups through which a sound designer mutes and solos containers.</summary>
public static class LuvraMixer
{
    public static AudioMixer? Mixer { get; set; }

    public static MixerGroup? GetMuteMixerGroup() => Mixer?.FindGroup("Mute");

    public static MixerGroup? GetSoloMixerGroup() => Mixer?.FindGroup("Solo");

    public static MixerGroup? GetMasterMixerGroup() => Mixer?.FindGroup("Master");
}
