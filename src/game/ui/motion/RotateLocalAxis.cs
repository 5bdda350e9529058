namespace Pellum.UI;

/// <summary>Keeps its object turning.</summary>
public sealed class RotateLocalAxis : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 RotationDirection { get; set; }

    /// <summary>
    /// Not a duration, despite its name (which the authored content uses): a factor on the turning speed, so 2 turns
    /// twice as fast.
    /// </summary>
    public float DurationTime { get; set; } = 1f;

    protected override void OnUpdate() => Transform.Rotate(Time.Delta * DurationTime * RotationDirection);
}
