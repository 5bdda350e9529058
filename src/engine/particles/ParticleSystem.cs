using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Particles;

/// <summary>
/// Emits, moves and draws the particles of one recipe. An effect is an object with several of these on and below it,
/// which play, stop and end together. Switching it off clears it, so a pooled effect starts afresh.
/// </summary>
public sealed class ParticleSystem(ParticleRecipe recipe) : Renderer
{
    private const float PrewarmStep = 1f / 20;

    [NotCopied]
    private readonly ParticleBuffer buffer = new();

    private ParticleLook? look;

    [NotCopied]
    private EmissionClock clock;
    private Vector3? lastPosition;
    private float cell = 1;
    private bool isPaused;

    /// <summary>For copies of a live effect.</summary>
    private ParticleSystem()
        : this(new ParticleRecipe()) { }

    /// <summary>A new recipe also applies to the particles in the air.</summary>
    public ParticleRecipe Recipe
    {
        get;
        set
        {
            (field, look) = (value, null);
            buffer.Reserve(Count, withTrails: value.Trail is not null);
        }
    } = recipe;

    /// <summary>Overrides the recipe's colour for the particles born from now on.</summary>
    public ColorChoice? StartColor { get; set; }

    /// <summary>Overrides the recipe's sprites.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Overrides the recipe's shape.</summary>
    public EmitterShape? Shape { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>For effects that no pool takes back: destroys the object when it and all below it have ended.</summary>
    public bool DestroyWhenDone { get; set; }

    public int Count => buffer.Count;

    public bool IsEmitting => clock.IsRunning;

    /// <summary>Whether this or any system below it still emits or has particles in the air.</summary>
    public bool IsPlaying => AnyInTree(Transform, static system => system.IsEmitting || system.Count > 0);

    internal ReadOnlySpan<Particle> Particles => buffer.Live;

    /// <summary>Starts a new run, here and below, or carries on after a pause. Particles in the air stay.</summary>
    public void Play() => ForTree(Transform, static system => system.Resume());

    /// <summary>Stops emitting, here and below, and lets the particles in the air live out their lives.</summary>
    public void Stop() => ForTree(Transform, static system => system.clock = default);

    public void Pause() => ForTree(Transform, static system => system.isPaused = true);

    public void Clear() => ForTree(Transform, static system => system.buffer.Clear());

    /// <summary>Releases particles now, whether or not a run is on.</summary>
    public void Emit(int count)
    {
        Prepare();
        for (int i = 0; i < count; i++)
            Spawn(Vector3.Zero, age: 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Resume();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        buffer.Clear();
        (clock, isPaused) = (default, false);
    }

    protected override void OnLateUpdate()
    {
        if (!isPaused && (IsEmitting || Count > 0))
            Simulate(Time.Delta);
        if (DestroyWhenDone && !IsPlaying)
            SceneObject.Destroy();
    }

    protected override void Draw(Painter painter)
    {
        if (Count > 0)
            (look ??= new ParticleLook(Recipe)).Draw(painter, buffer, Sprite);
    }

    private static void ForTree(Transform root, Action<ParticleSystem> action)
    {
        for (int i = 0; i < root.SceneObject.Components.Count; i++)
        {
            if (root.SceneObject.Components[i] is ParticleSystem { IsActiveAndEnabled: true } system)
                action(system);
        }

        for (int i = 0; i < root.Children.Count; i++)
            ForTree(root.Children[i], action);
    }

    private static bool AnyInTree(Transform root, Func<ParticleSystem, bool> test)
    {
        bool found = false;
        for (int i = 0; !found && i < root.SceneObject.Components.Count; i++)
            found = root.SceneObject.Components[i] is ParticleSystem system && test(system);
        for (int i = 0; !found && i < root.Children.Count; i++)
            found = AnyInTree(root.Children[i], test);
        return found;
    }

    private void Resume()
    {
        if (!isPaused)
            (clock, lastPosition) = (EmissionClock.Start(Recipe), null);
        isPaused = false;
    }

    // Nothing is born before the first late update of a run, so the effect can still be placed and tinted.
    private void Simulate(float seconds)
    {
        if (lastPosition is null)
            BeginRun();

        Advance(seconds, Transform.Position - lastPosition.GetValueOrDefault());
        lastPosition = Transform.Position;
    }

    private void Prepare()
    {
        cell = CellSize.At(SceneObject);
        buffer.Reserve(Recipe.ExpectedCount, withTrails: Recipe.Trail is not null);
    }

    private void BeginRun()
    {
        lastPosition = Transform.Position;
        Prepare();
        for (float time = 0; Recipe.Prewarm && time < Recipe.Life.Max; time += PrewarmStep)
            Advance(PrewarmStep, Vector3.Zero);
    }

    private void Advance(float seconds, Vector3 travelled)
    {
        buffer.Advance(seconds, Recipe, Acceleration());

        float worldCell = WorldCell();
        var (burst, flow) = clock.Advance(Recipe, seconds, worldCell > 0 ? travelled.Length() / worldCell : 0);
        for (int i = 0; i < burst; i++)
            Spawn(Vector3.Zero, age: 0);

        // Spread over the frame, or a fast emitter would leave clumps.
        for (int i = flow - 1; i >= 0; i--)
            Spawn(-travelled * i / flow, seconds * i / flow);
    }

    private Vector3 Acceleration() =>
        Recipe.WorldSpace
            ? Recipe.Acceleration
            : Vector3.Transform(Recipe.Acceleration, Quaternion.Conjugate(Transform.Rotation));

    private float WorldCell() => cell * Math.Abs(Transform.WorldScale.X);

    private void Spawn(Vector3 worldOffset, float age)
    {
        if (Count >= Recipe.MaxParticles)
            return;

        var shape = Shape ?? Recipe.Shape;
        var (position, outwards) = shape.Draw();
        var heading = Recipe.Angle is { } angle ? EmitterShape.Heading(angle.Draw()) : outwards;
        var particle = new Particle
        {
            Position = shape.IsInLocalUnits ? position : position * cell,
            Velocity = heading * (Recipe.Speed.Draw() * cell),
            Color = (StartColor ?? Recipe.Color).Draw(),
            Life = Recipe.Life.Draw(),
            Size = Recipe.Size.Draw(),
            Rotation = Recipe.Rotation.Draw(),
            Spin = Recipe.Spin.Draw(),
            Tumble = Recipe.Tumble.Draw(),
            Unit = Recipe.WorldSpace ? WorldCell() : cell,
            Seed = ViewRandom.Value,
        };
        if (Recipe.WorldSpace)
        {
            particle.Position = Transform.TransformPoint(particle.Position) + worldOffset;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Transform.LocalToWorld);
        }

        particle.Advance(age, Vector3.Zero, damping: 1, sway: 0);
        if (particle.Age < particle.Life)
            buffer.Add(particle);
    }
}
