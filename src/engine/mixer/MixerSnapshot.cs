namespace Pellum.Engine.Audio;

/// <summary>A balance of the mix: decibels to add to some groups, with the others left at their own level.</summary>
public sealed class MixerSnapshot(AudioMixer mixer, params (MixerGroup Group, float Decibels)[] levels)
{
    public void TransitionTo(float seconds) => mixer.TransitionTo(this, seconds);

    internal float DecibelsOf(MixerGroup group)
    {
        foreach (var level in levels)
        {
            if (level.Group == group)
                return level.Decibels;
        }
        return 0f;
    }
}
