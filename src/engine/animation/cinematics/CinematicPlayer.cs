namespace Pellum.Engine.Animation;

/// <summary>Plays a <see cref="Animation.Cinematic"/> on the objects bound to its tracks, and holds its end.</summary>
public sealed class CinematicPlayer : AnimatedComponent
{
    // Sums of key times are a rounding error away from the duration that they add up to.
    private const float EndTolerance = 1e-4f;

    private readonly Dictionary<int, SceneObject> bindings = [];

    [NotCopied]
    private readonly Dictionary<Track, TrackTarget> targets = [];

    [NotCopied]
    private readonly List<(Track Track, TrackTarget Target)> running = [];

    [NotCopied]
    private readonly List<Animator> suspended = [];

    [NotCopied]
    private Moment[] moments = [];

    [NotCopied]
    private int nextMoment;
    private float time;
    private float seekTarget = float.NegativeInfinity;

    /// <summary>Raised when playing ends: at the end, by <see cref="Stop"/>, or because the object is switched off.</summary>
    public event Action<CinematicPlayer>? Stopped;

    /// <summary>Changing it stops the one that plays and rewinds; bindings stay.</summary>
    public Cinematic? Cinematic
    {
        get;
        set
        {
            Stop();
            field = value;
            time = 0;
        }
    }

    public float Duration => Cinematic?.Duration ?? 0;

    /// <summary>Seconds from the start. The signals that a seek passes fire in the next frame, in order.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = seekTarget = Math.Clamp(value, 0, Duration);
            while (nextMoment > 0 && moments[nextMoment - 1].Time >= time)
                nextMoment--;
        }
    }

    /// <summary>At 0 the cinematic waits; a signal that sets 0 makes it wait exactly there.</summary>
    public float Speed { get; set; } = 1;

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    /// <summary>Gives a track its object, from the next <see cref="Play()"/> on. Unbound tracks do nothing.</summary>
    public CinematicPlayer Bind(int track, SceneObject target)
    {
        bindings[track] = target;
        return this;
    }

    public CinematicPlayer Bind(int track, Component target) => Bind(track, target.SceneObject);

    public void Play(Cinematic cinematic)
    {
        Cinematic = cinematic;
        Play();
    }

    /// <summary>Plays from the current time, or from the start when that is the end.</summary>
    public void Play()
    {
        if (IsPlaying || Cinematic is null)
            return;

        if (time >= Duration)
            time = 0;
        foreach (var (number, track) in Cinematic.NumberedTracks)
            Engage(
                track,
                bindings.GetValueOrDefault(number) ?? (track.Part is null ? null : SceneObject.FindPart(track.Part))
            );

        moments = [.. running.SelectMany(lane => lane.Track.MomentsFor(lane.Target)).OrderBy(moment => moment.Time)];
        nextMoment = 0;
        seekTarget = time;
        IsPlaying = true;
        Show(time);
    }

    /// <summary>Ends playing and leaves time and pose where they are.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        running.Clear();
        suspended.ForEach(animator => animator.Resume());
        suspended.Clear();
        Stopped?.Invoke(this);
    }

    protected override void OnDisable() => Stop();

    private protected override void Animate(float deltaTime)
    {
        if (!IsPlaying)
            return;

        var playing = moments;
        time = Math.Min(time + deltaTime * Speed, Duration);
        PassMoments(playing);
        if (playing != moments || !IsPlaying)
            return;

        Show(time);
        if (time >= Duration && Speed > 0)
            Stop();
    }

    /// <summary>A reaction sees the scene as it is at its own moment, and may stop, pause or replace the cinematic.</summary>
    private void PassMoments(Moment[] playing)
    {
        while (IsPlaying && playing == moments && nextMoment < moments.Length)
        {
            var moment = moments[nextMoment];
            if (moment.Time > (time >= Duration ? time + EndTolerance : time))
                return;

            nextMoment++;
            if (seekTarget > moment.Expires)
                continue;

            Show(moment.Time);
            moment.Happen();
            if (Speed == 0 && playing == moments)
                time = Math.Max(moment.Time, seekTarget);
        }
    }

    private void Engage(Track track, SceneObject? bound)
    {
        if (!bound.IsAlive())
            return;

        if (track is ClipTrack && bound.Get<Animator>() is { } animator)
        {
            animator.Suspend();
            suspended.Add(animator);
        }

        // A replay keeps the rest pose of the first run, or clips that end away from it would drift.
        if (targets.TryGetValue(track, out var target) && target.SceneObject == bound)
            target.Pose.AdoptChanges();
        else
            targets[track] = target = new TrackTarget(bound);
        running.Add((track, target));
    }

    private void Show(float at)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var (track, target) = running[i];
            if (target.SceneObject.IsAlive())
                track.Show(target, at);
        }
    }
}
