namespace Pellum.Engine.Animation;

/// <summary>The clip that is playing, and the ones still fading out behind it.</summary>
internal sealed class ClipMixer(Pose pose)
{
    private readonly List<Playback> fading = [];
    private Playback current;
    private float blendSeconds;
    private int startCount;
    private int nextEvent;

    public Clip? Clip => current.Clip;

    /// <summary>Seconds into the clip's current loop.</summary>
    public float Time => current.Time;

    /// <summary>Whether a clip played once has ended, or a looping one came round in the last step.</summary>
    public bool IsAtEnd { get; private set; }

    public bool Loops => current.Loops;

    public void Start(Clip? clip, bool loops, float blend = 0, float speed = 1)
    {
        if (blend <= 0)
            fading.Clear();
        else if (current.Clip is not null)
            fading.Add(current);

        current = new Playback(clip, loops, speed, Time: 0, Weight: blend <= 0 ? 1 : 0);
        blendSeconds = blend;
        IsAtEnd = false;
        nextEvent = 0;
        startCount++;
    }

    /// <summary>Moves time on and raises the current clip's events, even those that a long frame jumps over.</summary>
    public void Advance(float seconds)
    {
        if (current.Clip is not { } clip)
            return;

        Fade(seconds);
        float time = current.Time + seconds * current.Speed;
        current = current.After(seconds);
        IsAtEnd = time >= clip.Length;

        int started = startCount;
        RaiseEvents(clip, time, started);
        while (current.Loops && clip.Length > 0 && time >= clip.Length && started == startCount)
        {
            time -= clip.Length;
            nextEvent = 0;
            RaiseEvents(clip, time, started);
        }
    }

    public void AddToPose()
    {
        foreach (var playback in fading)
            playback.AddTo(pose);
        current.AddTo(pose);
        pose.EndLayer();
    }

    private void RaiseEvents(Clip clip, float until, int started)
    {
        // A listener may start another clip, whose events are its own.
        while (started == startCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= until)
            pose.Raise(clip.Events[nextEvent++]);
    }

    private void Fade(float seconds)
    {
        if (current.Weight >= 1)
            return;

        float weight = Math.Min(1, current.Weight + seconds / blendSeconds);
        float remaining = (1 - weight) / (1 - current.Weight);
        current = current with { Weight = weight };
        for (int i = 0; i < fading.Count; i++)
            fading[i] = fading[i].After(seconds) with { Weight = fading[i].Weight * remaining };
        if (weight >= 1)
            fading.Clear();
    }

    private readonly record struct Playback(Clip? Clip, bool Loops, float Speed, float Time, float Weight)
    {
        public Playback After(float seconds)
        {
            float length = Clip!.Length;
            float time = Time + seconds * Speed;
            return this with { Time = Loops && length > 0 ? time % length : Math.Min(time, length) };
        }

        public void AddTo(Pose pose)
        {
            if (Clip is not null)
                pose.Add(Clip, Time, Weight);
        }
    }
}
