using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Lays its settings over those of the volumes with a lower priority, by its weight.</summary>
public sealed class Volume(params VolumeComponent[] profile) : Component
{
    public IReadOnlyList<VolumeComponent> Profile { get; set; } = profile;

    /// <summary>From 0, no effect, to 1, its own values.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Higher is applied later; equals go in the order they were switched on.</summary>
    public float Priority { get; set; }

    /// <summary>The local box that a camera has to be in; null for a global volume.</summary>
    public Bounds? Area { get; set; }

    /// <summary>How far outside its area a local volume begins to count.</summary>
    public float BlendDistance { get; set; }

    public T? Find<T>()
        where T : VolumeComponent => Profile.OfType<T>().FirstOrDefault();

    internal float WeightAt(Vector3 position)
    {
        float weight = MathUtil.Clamp01(Weight);
        if (Area is not { } area)
            return weight;

        var local = Transform.InverseTransformPoint(position);
        if (area.Contains(local))
            return weight;

        var nearest = Transform.TransformPoint(Vector3.Clamp(local, area.Min, area.Max));
        float outside = Vector3.DistanceSquared(position, nearest) / (BlendDistance * BlendDistance);
        return outside < 1 ? weight * (1 - outside) : 0;
    }

    protected override void OnEnable() => VolumeManager.Current.Add(this);

    protected override void OnDisable() => VolumeManager.Current.Remove(this);
}
