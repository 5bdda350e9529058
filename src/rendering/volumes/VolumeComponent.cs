namespace Pellum.Rendering;

/// <summary>
/// A group of settings that volumes blend: the fog, the sky, the main light. Its parameters are its public properties,
/// and a new instance holds their defaults.
/// </summary>
public abstract class VolumeComponent
{
    /// <summary>An inactive component takes no part in blending.</summary>
    public bool Active { get; set; } = true;

    public virtual LensEffect LensEffect => LensEffect.None;

    private VolumeParameter[] Parameters => field ??= FindParameters();

    internal void CopyFrom(VolumeComponent other)
    {
        for (int i = 0; i < Parameters.Length; i++)
            Parameters[i].CopyFrom(other.Parameters[i]);
    }

    internal void BlendTowards(VolumeComponent other, float weight)
    {
        for (int i = 0; i < Parameters.Length; i++)
        {
            if (other.Active && other.Parameters[i].OverrideState)
                Parameters[i].BlendTowards(other.Parameters[i], weight);
        }
    }

    private VolumeParameter[] FindParameters() =>
        [
            .. GetType()
                .GetProperties()
                .OrderBy(property => property.MetadataToken)
                .SelectMany(property =>
                    property.GetValue(this) switch
                    {
                        VolumeParameter one => [one],
                        IEnumerable<VolumeParameter> several => several,
                        _ => [],
                    }
                ),
        ];
}
