namespace Pellum.Level;

/// <summary>How hard each kind of blast shakes the screen.</summary>
public readonly record struct Jolt(float Seconds, float Position, float Rotation, float Delay)
{
    public static readonly Jolt Blast = new(0.1f, 1, 3, 0.08f);
    public static readonly Jolt BigBlast = new(0.3f, 1, 5, 0.08f);
    public static readonly Jolt BoardClear = new(0.3f, 1, 2, 0.05f);

    public void Shake() => Screenshake.Instance?.Shake(Seconds, Position, Rotation, Delay);
}
