using Luvra.Editor;
using Pellum.Engine;
using Pellum.Engine.Audio;

namespace Luvra.Common;

/// <summary>A container with a volume, a pitch, a mixer group and a cool-down, all of which reach down the tree.</summary>
public abstract class MixableContainer(string name) : BaseContainer(name)
{
    public MixerGroup? MixerGroup { get; set; }
    public bool OverrideParentMixerGroup { get; set; }

    public float Volume { get; set; } = 1f;
    public bool IsVolumeRandomised { get; set; }
    public float MinVolume { get; set; }
    public float MaxVolume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;
    public bool IsPitchRandomised { get; set; }
    public float MinPitch { get; set; } = 0.5f;
    public float MaxPitch { get; set; } = 2f;

    public bool OverrideParentCooldown { get; set; }
    public float CoolDown { get; set; }

    /// <summary>When, on the audio clock, a player last started this container.</summary>
    public double PlayStartTime { get; set; }

    public float RuntimeVolume => IsVolumeRandomised ? ViewRandom.Range(MinVolume, MaxVolume) : Volume;
    public float RunTimePitch => IsPitchRandomised ? ViewRandom.Range(MinPitch, MaxPitch) : Pitch;

    public MixerGroup? RuntimeMixerGroup =>
        !OverrideParentMixerGroup && Parent is MixableContainer parent ? parent.RuntimeMixerGroup : MixerGroup;

    /// <summary>The parent whose volume and pitch count. A <see cref="FolderContainer"/> or the root ends the line.</summary>
    private MixableContainer? MixingParent =>
        Parent is MixableContainer parent && !parent.LuvraName.Contains("RootContainer", StringComparison.Ordinal)
            ? parent
            : null;

    public PlayParams SetupPrePlay(float volume, float pitch, MixerGroup? mixerGroup) =>
        new(
            RuntimeVolume * volume,
            RunTimePitch * pitch,
            OverrideParentMixerGroup ? MixerGroup : mixerGroup ?? MixerGroup
        );

    public float GetCumulativeVolume() =>
        MixingParent is { } parent ? parent.RuntimeVolume * parent.GetCumulativeVolume() : 1f;

    public float GetCumulativePitch() =>
        MixingParent is { } parent ? parent.RunTimePitch * parent.GetCumulativePitch() : 1f;

    public float GetUpstreamCoolDown() =>
        !OverrideParentCooldown && Parent is MixableContainer parent ? parent.GetUpstreamCoolDown() : CoolDown;

    public abstract float GetDownStreamCoolDown(float coolDown);

    public bool IsCoolingDown() =>
        AudioOutput.Current.Now < PlayStartTime + GetDownStreamCoolDown(GetUpstreamCoolDown());
}
