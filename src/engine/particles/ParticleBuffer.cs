/*
 * Keeps particles and their trails in two parallel arrays: the particle at index i owns the
 * TrailLength positions from i * TrailLength, so both must move together. Room is reserved first,
 * newborns go on the end, and Advance moves them all, drops the dead and samples the trails. The
 * arrays only grow, and what lies beyond Count is leftovers.
 */
using System.Numerics;

namespace Pellum.Engine.Particles;

/// <summary>The live particles of one system, oldest first, in storage that is kept from run to run.</summary>
internal sealed class ParticleBuffer
{
    /// <summary>How many past positions a trail remembers.</summary>
    public const int TrailLength = 8;

    private Particle[] particles = [];
    private Vector3[] trails = [];
    private bool hasTrails;
    private float sinceTrailSample;

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    /// <summary>How far the time has come from the newest trail sample to the next, 0..1.</summary>
    public float TrailPhase { get; private set; }

    /// <summary>A particle's past positions, newest first.</summary>
    public Span<Vector3> TrailOf(int index) => trails.AsSpan(index * TrailLength, TrailLength);

    public void Clear() => Count = 0;

    public void Reserve(int capacity, bool withTrails)
    {
        // Particles born without trails have no past positions to draw, so they go.
        if (withTrails && !hasTrails)
            Clear();
        hasTrails = withTrails;
        if (capacity > particles.Length)
            Array.Resize(ref particles, capacity);
        // Sized by the particle array, not by the capacity asked for, so that each slot has its
        // trail.
        if (hasTrails && trails.Length < particles.Length * TrailLength)
            Array.Resize(ref trails, particles.Length * TrailLength);
    }

    public void Add(in Particle particle)
    {
        if (Count == particles.Length)
            Reserve(Count * 2 + 1, hasTrails);
        // All samples start at the birthplace, which also overwrites a dead particle's trail.
        if (hasTrails)
            TrailOf(Count).Fill(particle.Position);
        particles[Count++] = particle;
    }

    public void Advance(float seconds, ParticleRecipe recipe, Vector3 acceleration)
    {
        // Exponential, so two half steps damp as much as one whole step.
        float damping = MathF.Exp(-recipe.Drag * seconds);
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            particle.Advance(seconds, acceleration, damping, recipe.Sway);
            if (particle.Age >= particle.Life)
                continue;

            // kept never passes i, so nothing unread is overwritten: when 1 of 0, 1, 2 dies, 2
            // moves to slot 1.
            if (hasTrails)
                TrailOf(i).CopyTo(TrailOf(kept));
            particles[kept++] = particle;
        }

        Count = kept;
        // Eight samples have seven gaps, so a trail of 0.25 s takes one about every 0.036 s.
        if (recipe.Trail is { } trail)
            SampleTrails(seconds, trail.Seconds / (TrailLength - 1));
    }

    private void SampleTrails(float seconds, float interval)
    {
        sinceTrailSample += seconds;
        if (sinceTrailSample >= interval)
        {
            sinceTrailSample %= interval;
            for (int i = 0; i < Count; i++)
            {
                var trail = TrailOf(i);
                trail[..^1].CopyTo(trail[1..]);
                trail[0] = particles[i].Position;
            }
        }

        TrailPhase = sinceTrailSample / interval;
    }
}
