namespace Pellum.Engine.Animation;

/// <summary>A component that plays the sounds which cinematics ask for by name.</summary>
public interface ICueListener
{
    void PostEvent(string id);
}

/// <summary>A sound that starts with one event and may be ended by another.</summary>
public readonly record struct Cue(float Start, float Duration, string StartEvent, string? EndEvent);

/// <summary>
/// Posts sound events to the <see cref="ICueListener"/> of its object, by default the player's own. A seek starts only
/// the cues that it lands in, so that skipping a film does not play all its sounds at once.
/// </summary>
public class CueTrack(string? part = "") : Track(part)
{
    private readonly List<Cue> cues = [];

    public IReadOnlyList<Cue> Cues => cues;

    public CueTrack Cue(double at, string startEvent, double duration = 0, string? endEvent = null)
    {
        cues.Add(new Cue((float)at, (float)duration, startEvent, endEvent));
        Extend(at + duration);
        return this;
    }

    internal override IEnumerable<Moment> MomentsFor(TrackTarget target)
    {
        foreach (var cue in cues)
        {
            float end = cue.Start + cue.Duration;
            yield return new Moment(cue.Start, end, () => Post(cue.StartEvent));
            if (cue.EndEvent is { } endEvent)
                yield return new Moment(end, float.PositiveInfinity, () => Post(endEvent));
        }

        void Post(string id) => target.SceneObject.Get<ICueListener>()?.PostEvent(id);
    }
}
