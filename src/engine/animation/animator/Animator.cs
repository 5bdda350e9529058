namespace Pellum.Engine.Animation;

/// <summary>Plays clips on its object as a graph of states decides, steered through named parameters.</summary>
public sealed class Animator : AnimatedComponent
{
    private readonly Dictionary<string, double> parameters = [];
    private readonly Dictionary<string, Clip> overrides = [];

    [NotCopied]
    private AnimatorLayer[]? layers;

    [NotCopied]
    private Pose? pose;

    [NotCopied]
    private int suspensions;

    /// <summary>Changing the graph starts the new one afresh. An animator without one only serves cinematics.</summary>
    public AnimatorGraph? Graph
    {
        get;
        set
        {
            field = value;
            Rebind();
            layers = null;
        }
    }

    /// <summary>At 0 the pose stands still, though transitions are still taken.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether states and parameters survive the object being switched off.</summary>
    public bool KeepStateOnDisable { get; set; }

    private Pose Pose => pose ??= new Pose(SceneObject);

    private AnimatorLayer[] Layers => layers ??= CreateLayers();

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public bool GetBool(string name) => ValueOf(name) != 0;

    public int GetInteger(string name) => (int)ValueOf(name);

    public float GetFloat(string name) => (float)ValueOf(name);

    /// <summary>The name of the state that a layer is in, or null before its first frame.</summary>
    public string? StateOf(int layer = 0) => Layers[layer].State?.Name;

    /// <summary>Goes straight to a state, in whichever layer has it.</summary>
    public void Play(string state, float blend = 0)
    {
        var layer =
            Array.Find(Layers, candidate => candidate.Has(state))
            ?? throw new ArgumentException($"'{Name}' has no state '{state}'.", nameof(state));
        layer.Enter(state, blend);
    }

    /// <summary>Plays <paramref name="clip"/> wherever the graph names <paramref name="clipName"/>.</summary>
    public void OverrideClip(string clipName, Clip clip)
    {
        overrides[clipName] = clip;
        foreach (var layer in layers ?? [])
        {
            if (layer.State?.Clip.Name == clipName)
                layer.StartClip(blend: 0);
        }
    }

    /// <summary>Clears the parameters and returns to the rest pose and the first states.</summary>
    public void Rebind()
    {
        parameters.Clear();
        foreach (var layer in layers ?? [])
            layer.Reset();
        pose?.Apply();
    }

    internal double ValueOf(string parameter) => parameters.GetValueOrDefault(parameter);

    internal Clip ClipFor(Clip authored) => overrides.GetValueOrDefault(authored.Name, authored);

    /// <summary>Hands the object to a cinematic, in its rest pose, until <see cref="Resume"/>.</summary>
    internal void Suspend()
    {
        suspensions++;
        pose?.Apply();
    }

    internal void Resume() => suspensions--;

    protected override void OnCreate() => layers ??= CreateLayers();

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable && !SceneObject.ActiveInHierarchy)
            Rebind();
    }

    private protected override void Animate(float deltaTime)
    {
        if (suspensions > 0)
            return;

        foreach (var layer in Layers)
            layer.Advance(deltaTime * Speed);
        foreach (var layer in Layers)
            layer.Mixer.AddToPose();
        Pose.Apply();
    }

    private AnimatorLayer[] CreateLayers() =>
        [.. (Graph?.Layers ?? []).Select((layer, index) => new AnimatorLayer(this, layer, index, Pose))];
}
