using System.Numerics;

namespace Pellum.Engine.Particles;

/// <summary>
/// What one kind of particle looks like and does; vary a recipe with <c>with</c>. Lengths are in board cells (128
/// pixels among UI), times in seconds, and angles in degrees counter-clockwise from the right.
/// </summary>
/// <param name="Sprites">Each particle takes one at random, unless <see cref="SheetCycles"/> flips through them.</param>
public sealed record ParticleRecipe(params string[] Sprites)
{
    /// <summary>Particles released at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Further bursts, by their time within the run.</summary>
    public (double Time, int Count)[] Bursts { get; init; } = [];

    /// <summary>Particles per second during the run.</summary>
    public float Rate { get; init; }

    /// <summary>Particles per cell that the emitter travels during the run, spread along its way.</summary>
    public float RateOverDistance { get; init; }

    public float Delay { get; init; }

    /// <summary>The length of a run.</summary>
    public float Duration { get; init; } = 1;

    public bool Looping { get; init; }

    /// <summary>Starts as though it had been running for a particle's lifetime already.</summary>
    public bool Prewarm { get; init; }

    public int MaxParticles { get; init; } = 2000;

    /// <summary>Whether particles stay behind when their emitter moves on.</summary>
    public bool WorldSpace { get; init; }

    public EmitterShape Shape { get; init; } = EmitterShape.Point;

    public FloatRange Life { get; init; } = 1;

    public FloatRange Speed { get; init; }

    /// <summary>The direction of flight; by default outwards from the shape.</summary>
    public FloatRange? Angle { get; init; }

    /// <summary>Downward acceleration, however the emitter is turned. Negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>Air resistance: at 3, a particle keeps a twentieth of its speed after a second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle drifts from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The width; the height follows the sprite.</summary>
    public FloatRange Size { get; init; } = 0.5;

    public Curve SizeOverLife { get; init; } = OverLife.Steady;

    public FloatRange Rotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Turns per second about its own width, like falling paper or a tossed coin.</summary>
    public FloatRange Tumble { get; init; }

    /// <summary>Points the sprite's right along its flight; <see cref="Rotation"/> adds to that.</summary>
    public bool FaceVelocity { get; init; }

    /// <summary>Lengthens the sprite by this fraction for each cell per second of speed.</summary>
    public float Stretch { get; init; }

    public ColorChoice Color { get; init; } = Engine.Color.White;

    /// <summary>Multiplies the colour that the particle was born with.</summary>
    public Gradient? ColorOverLife { get; init; }

    public Curve AlphaOverLife { get; init; } = OverLife.LateDecay;

    /// <summary>0 covers what lies behind, 1 only adds light.</summary>
    public float Additive { get; init; }

    /// <summary>How many times a particle flips through all the sprites in its life; 0 for not at all.</summary>
    public float SheetCycles { get; init; }

    public ParticleTrail? Trail { get; init; }

    /// <summary>Enough room for a run, so that playing does not allocate.</summary>
    internal int ExpectedCount
    {
        get
        {
            float runs = Looping ? MathF.Ceiling(Life.Max / Duration) + 1 : 1;
            float bursts = Burst;
            foreach (var (_, count) in Bursts)
                bursts += count;
            return (int)Math.Min(MaxParticles, bursts * runs + Rate * Life.Max + 1);
        }
    }

    internal Vector3 Acceleration => new(0, -Gravity, 0);
}

/// <summary>A ribbon behind each particle, in its colour, that thins out towards its tail.</summary>
/// <param name="Sprite">Stretched along the ribbon, its right edge at the particle.</param>
/// <param name="Seconds">How far back it reaches.</param>
/// <param name="Width">As a fraction of the particle's size.</param>
public sealed record ParticleTrail(string Sprite, float Seconds = 0.25f, float Width = 0.6f);
