using System.Numerics;

namespace Pellum.Engine.Particles;

/// <summary>One live particle, in its emitter's space or in the world's.</summary>
internal struct Particle
{
    private const float SwayPerSecond = 0.7f;

    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Tumble;

    /// <summary>The length of a cell in the particle's space when it was born.</summary>
    public float Unit;

    /// <summary>A random number in 0..1 that picks its sprite and sets it out of step with the others.</summary>
    public float Seed;

    public readonly float Progress => Age / Life;

    public void Advance(float seconds, Vector3 acceleration, float damping, float sway)
    {
        var before = Velocity;
        Velocity = (Velocity + acceleration * (Unit * seconds)) * damping;
        Position += (before + Velocity) * (seconds / 2);
        if (sway != 0)
            Position.X += sway * Unit * (SwayAt(Age + seconds) - SwayAt(Age));
        Rotation += Spin * seconds;
        Age += seconds;
    }

    private readonly float SwayAt(float age) => MathF.Sin((age * SwayPerSecond + Seed) * MathF.Tau);
}
