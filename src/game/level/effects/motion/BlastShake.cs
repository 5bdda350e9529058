/*
 * Bundles the four arguments of Screenshake.Shake into named presets; Shake hands them to the
 * current instance and does nothing while there is none.
 */
namespace Pellum.Level;

/// <summary>How hard each kind of blast shakes the screen.</summary>
public readonly record struct BlastShake(float Seconds, float Position, float Rotation, float Delay)
{
    public static readonly BlastShake Blast = new(0.1f, 1, 3, 0.08f);
    public static readonly BlastShake BigBlast = new(0.3f, 1, 5, 0.08f);
    public static readonly BlastShake BoardClear = new(0.3f, 1, 2, 0.05f);

    public void Shake() => Screenshake.Instance?.Shake(Seconds, Position, Rotation, Delay);
}
