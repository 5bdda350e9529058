namespace Pellum.Level;

/// <summary>
/// How a blocker reels from a hit. It moves a part that rests at the view's origin, never the view itself, so hits that
/// overlap each other or a fall cannot leave the blocker off its cell.
/// </summary>
public sealed class Recoil(Transform part)
{
    private static readonly Curve HitScaleCurve = Curve.Smooth(
        (0, 0.82f),
        (0.16f, 1.16f),
        (0.4f, 0.95f),
        (0.65f, 1.02f),
        (1, 1)
    );
    private static readonly Curve HitRotationCurve = Curve.Smooth(
        (0, 0),
        (0.1f, 0.6f),
        (0.3f, -0.4f),
        (0.55f, 0.15f),
        (1, 0)
    );
    private static readonly Curve HitShakeCurve = Curve.Smooth((0, 0.35f), (0.25f, 0.15f), (0.6f, 0));

    private float tilt;

    /// <summary>The bound of the tilt that each hit draws, in degrees.</summary>
    public float MaxTilt { get; init; } = 22.5f;

    /// <summary>The bound of the jitter that each tick draws, in cells.</summary>
    public float ShakePositionAmount { get; init; }

    public void Play(in BrinmoVisualAction reel, int tick)
    {
        if (tick == reel.StartTick)
            tilt = ViewRandom.Range(-MaxTilt, MaxTilt);

        float t = reel.ProgressAt(tick);
        part.SetScale(HitScaleCurve.Evaluate(t));
        part.SetAngle(tilt * HitRotationCurve.Evaluate(t));
        part.LocalPosition = new Vector3(Jitter(), Jitter(), 0) * HitShakeCurve.Evaluate(t);
    }

    public void Rest() =>
        (part.LocalPosition, part.LocalRotation, part.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    private float Jitter() => ViewRandom.Range(-ShakePositionAmount, ShakePositionAmount);
}
