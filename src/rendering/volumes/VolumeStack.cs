/*
 * Holds a blended component and its defaults for each component type, both made when Get or Blend
 * first meets the type. Reset has to run before each new round of Blend calls, or the previous
 * result would carry over into it.
 */
namespace Pellum.Rendering;

/// <summary>The settings in force for one viewer: the active volumes, blended over the defaults.</summary>
public sealed class VolumeStack
{
    private readonly Dictionary<Type, (VolumeComponent Blended, VolumeComponent Defaults)> components = [];

    public T Get<T>()
        where T : VolumeComponent, new() => (T)Blended(typeof(T));

    internal void Reset()
    {
        foreach (var (blended, defaults) in components.Values)
            blended.CopyFrom(defaults);
    }

    internal void Blend(Volume volume, float weight)
    {
        for (int i = 0; i < volume.Profile.Count; i++)
            Blended(volume.Profile[i].GetType()).BlendTowards(volume.Profile[i], weight);
    }

    private static VolumeComponent Create(Type type) => (VolumeComponent)Activator.CreateInstance(type)!;

    private VolumeComponent Blended(Type type)
    {
        // Two separate instances, because blending writes into the first while Reset copies from
        // the second.
        if (!components.TryGetValue(type, out var pair))
            components[type] = pair = (Create(type), Create(type));
        return pair.Blended;
    }
}
