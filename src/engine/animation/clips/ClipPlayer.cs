namespace Pellum.Engine.Animation;

/// <summary>Plays named clips on its object and the parts below it, one at a time.</summary>
public class ClipPlayer : AnimatedComponent
{
    [NotCopied]
    private readonly List<string> queue = [];
    private Clip[] clips = [];

    [NotCopied]
    private Pose? pose;

    [NotCopied]
    private ClipMixer? mixer;

    /// <summary>Raised with the clip's name when a clip ends, and after each loop of a looping one.</summary>
    public event Action<string>? Completed;

    /// <summary>For clips that do not choose for themselves; read when a clip starts.</summary>
    public WrapMode WrapMode { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that starts whenever the object is switched on, if any.</summary>
    public string? PlayOnEnable { get; set; }

    /// <summary>The name of the playing clip, if any.</summary>
    public string? Current => mixer?.Clip?.Name;

    public bool IsPlaying => Current is not null;

    private Pose Pose => pose ??= new Pose(SceneObject);

    private ClipMixer Mixer => mixer ??= new ClipMixer(Pose);

    public ClipPlayer Add(params Clip[] more)
    {
        clips = [.. clips, .. more];
        return this;
    }

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Starts a clip from its beginning, in place of the playing and the queued ones.</summary>
    /// <param name="loop">Overrides the wrap modes of clip and player.</param>
    /// <param name="blend">Seconds over which the previous clip gives way.</param>
    public void Play(string name, bool? loop = null, float blend = 0)
    {
        queue.Clear();
        Start(Require(name), loop, blend);
    }

    /// <summary>Plays a clip when those before it have reached their ends, or now if nothing plays.</summary>
    public void Queue(string name)
    {
        if (IsPlaying)
            queue.Add(Require(name).Name);
        else
            Play(name);
    }

    /// <summary>Stops everything and returns what the playing clip moved to rest.</summary>
    public void Stop()
    {
        queue.Clear();
        mixer?.Start(null, loops: false);
        pose?.Apply();
    }

    /// <summary>Stops or unqueues one clip and leaves any other alone.</summary>
    public void Stop(string name)
    {
        if (Current == name)
            Stop();
        else
            queue.Remove(name);
    }

    protected override void OnCreate()
    {
        foreach (var clip in clips)
            Pose.Bind(clip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable is not null && !IsPlaying)
            Play(PlayOnEnable);
    }

    // A pooled object must not come back in the middle of a clip.
    protected override void OnDisable() => Stop();

    private protected override void Animate(float deltaTime)
    {
        if (mixer?.Clip is null)
            return;

        mixer.Advance(deltaTime * Speed);
        Show();
        if (mixer is { IsAtEnd: true, Clip: { } ended })
            Finish(ended);
    }

    private void Finish(Clip ended)
    {
        if (!Mixer.Loops)
        {
            Mixer.Start(null, loops: false);
            Pose.Hold();
        }

        if (queue.Count > 0)
        {
            var next = Require(queue[0]);
            queue.RemoveAt(0);
            Start(next, loop: null, blend: 0);
        }

        Completed?.Invoke(ended.Name);
    }

    private void Start(Clip clip, bool? loop, float blend)
    {
        var wrapMode = clip.WrapMode == WrapMode.Default ? WrapMode : clip.WrapMode;
        Mixer.Start(clip, loop ?? wrapMode == WrapMode.Loop, Math.Min(blend, clip.Length));
        Show();
    }

    private void Show()
    {
        Mixer.AddToPose();
        Pose.Apply();
    }

    private Clip Require(string name) =>
        Find(name) ?? throw new ArgumentException($"'{Name}' has no clip '{name}'.", nameof(name));

    private Clip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }
}
