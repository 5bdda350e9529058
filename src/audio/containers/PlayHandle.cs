using Pellum.Engine.Audio;

namespace Luvra.Common;

/// <summary>A container's answer to a play request: which clip to schedule, when and how. The default names no clip.</summary>
public readonly record struct PlayHandle(
    double ScheduledStartTime,
    float StartTime,
    bool HasMoreToPlay,
    string? ClipName,
    float MixedVolume,
    float MixedPitch,
    MixerGroup? FinalMixerGroup,
    bool RandomStart
)
{
    public override string ToString() =>
        FormattableString.Invariant($"Start Time: {ScheduledStartTime}, Has More To Play: {HasMoreToPlay}");
}
