/*
 * OnDemandShadows calls Look for a 3D camera before it reads the request flag, so a change found
 * here can be drawn in the same frame. Look compares the light's direction and the casters' bounds
 * with a snapshot, and on a difference retakes the snapshot and raises the request.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Beside a main light: asks for a new shadow map when the light or a caster has moved enough for it to show.</summary>
public sealed class ShadowWatch : Component
{
    private const float Tolerance = 0.01f;

    private readonly List<Bounds> casters = [];
    /// <summary>
    /// Starts as the zero vector, a distance of 1 from a unit forward, so the first Look asks for a
    /// map.
    /// </summary>
    private Vector3 direction;

    internal void Look(ReadOnlySpan<Renderer> renderers)
    {
        if (!HasMoved(direction, Transform.Forward) && AreInPlace(renderers))
            return;

        // The snapshot is replaced only along with a request, so slow drift adds up until it
        // passes the tolerance.
        direction = Transform.Forward;
        casters.Clear();
        foreach (var renderer in renderers)
        {
            if (Casts(renderer))
                casters.Add(renderer.Bounds);
        }
        OnDemandShadows.Render();
    }

    protected override void OnEnable() => casters.Clear();

    private static bool Casts(Renderer renderer) => renderer.SharedMaterial.GetFloat(LitMaterials.CastsShadows) != 0;

    private static bool HasMoved(Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to) > Tolerance * Tolerance;

    private bool AreInPlace(ReadOnlySpan<Renderer> renderers)
    {
        int count = 0;
        foreach (var renderer in renderers)
        {
            if (!Casts(renderer))
                continue;
            // More casters than remembered; this also keeps the index below in range.
            if (count == casters.Count)
                return false;

            var (then, now) = (casters[count++], renderer.Bounds);
            if (HasMoved(then.Min, now.Min) || HasMoved(then.Max, now.Max))
                return false;
        }
        return count == casters.Count;
    }
}
