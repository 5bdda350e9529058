namespace Pellum.Shared;

/// <summary>A sound of a cinematic: an event at its start and, if wanted, another at its end. Either may be unset.</summary>
public sealed record LuvraClipAsset(
    LuvraEventsEnums? StartEventName,
    LuvraEventsEnums? EndEventName = null,
    bool PostEndEventAtEndOfClip = true
);

/// <summary>The sound track of a cinematic. It posts to the <see cref="LuvraEventListener"/> of its object, if that has one.</summary>
public sealed class LuvraTrackAsset(string? part = "") : CueTrack(part)
{
    private readonly List<LuvraClipAsset> clips = [];

    public IReadOnlyList<LuvraClipAsset> Clips => clips;

    public LuvraTrackAsset Sound(
        double at,
        LuvraEventsEnums start,
        double duration = 0,
        LuvraEventsEnums? end = null
    ) => Add(at, duration, new LuvraClipAsset(start, end));

    public LuvraTrackAsset Add(double at, double duration, LuvraClipAsset clip)
    {
        clips.Add(clip);
        var end = clip.PostEndEventAtEndOfClip ? clip.EndEventName?.ToString() : null;
        if (clip.StartEventName is { } start)
            Cue(at, start.ToString(), duration, end);
        else if (end is not null)
            Cue(at + duration, end);
        return this;
    }
}
