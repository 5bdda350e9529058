/*
 * Runs two short routines that reshape a transform frame by frame: one stretches a part's height
 * as it appears, the other tilts and squashes the whole truck. Both read their curve through
 * TruckRamp.Over and then set the end pose themselves, because the ramp's last step may fall short
 * of the end of the curve.
 */
namespace Pellum.MetaGame;

/// <summary>Makes a part spring up as it appears, or the truck rock after an upgrade.</summary>
public sealed class TruckViewSimpleBounce : Component
{
    public Curve ScaleCurve { get; init; } = Curve.Smooth((0, 0.55f), (0.35f, 1.16f), (0.65f, 0.94f), (1, 1));
    public float ChangeDuration { get; init; } = 0.35f;
    public float MaxStartOffset { get; init; } = 0.25f;
    public Curve TruckWobbleCurve { get; init; } =
        Curve.Smooth((0, 0), (0.12f, -0.08f), (0.35f, 0.06f), (0.6f, -0.025f), (1, 0));
    public float TruckWobbleDuration { get; init; } = 1;

    /// <summary>Degrees of tilt where the wobble's curve is 1.</summary>
    public float WobbleStrength { get; init; } = 2;

    public void BounceOnAppear(SceneObject target, bool randomStart) =>
        StartRoutine(Bounce(target.Transform, randomStart ? ViewRandom.Range(0f, MaxStartOffset) : 0));

    public void TruckUpgradeWobble(SceneObject target) => StartRoutine(Wobble(target.Transform));

    /// <summary>
    /// startAt is in seconds and skips the beginning of the curve instead of delaying it: 0.25 of
    /// 0.35 seconds starts at a share of about 0.71.
    /// </summary>
    private IEnumerator Bounce(Transform target, float startAt)
    {
        yield return TruckRamp.Over(
            ChangeDuration,
            share => target.LocalScale = new(1, ScaleCurve.Evaluate(share), 1),
            startAt
        );
        target.LocalScale = Vector3.One;
    }

    private IEnumerator Wobble(Transform target)
    {
        var rest = target.LocalEulerAngles;
        yield return TruckRamp.Over(TruckWobbleDuration, share => Pose(TruckWobbleCurve.Evaluate(share)));
        Pose(0);

        void Pose(float amount)
        {
            // Both are measured from rest: a curve value of -0.08 at strength 2 tilts by -0.16
            // degrees and lowers the height to 0.92.
            target.LocalEulerAngles = rest with { X = rest.X + amount * WobbleStrength };
            target.LocalScale = new(1, 1 + amount, 1);
        }
    }
}
