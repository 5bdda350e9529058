/*
 * Turns linear progress into eased progress without keeping state. At settles the ends and the
 * simple cases; Mirror splits the other eases into a family and a shape, and builds that shape
 * from the family's In curve.
 */
namespace Pellum.Engine.Tweening;

/// <summary>Evaluates eases. Each family is written once, as its "In" shape, and mirrored for the other two.</summary>
public static class Easing
{
    private const int ShapesPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// The square of BounceSpan, which makes the arcs in DroppedBall meet at 1; change the two
    /// together.
    /// </summary>
    private const float BounceGravity = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 up to 0 and exactly 1 from 1 on.</summary>
    public static float At(this Ease ease, float t)
    {
        // Needed for exact ends: Exponential gives about 0.001 at 0, not 0.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;

        return ease switch
        {
            Ease.Unset => Ease.OutQuad.At(t),
            Ease.Linear => t,
            Ease.Step => 0,
            _ => Mirror(ease, t),
        };
    }

    private static float Mirror(Ease ease, float t)
    {
        // Relies on Ease listing In, Out and InOut of each family in that order from InSine on:
        // OutCubic is 7 places after it, so it is shape 1 of the family InCubic.
        int shape = (ease - Ease.InSine) % ShapesPerFamily;
        var family = ease - shape;
        return shape switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => Exponential(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => Exponential(t) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.InBounce => 1 - DroppedBall(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    private static float Exponential(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>One fall and three hops, each a quarter as high as the one before.</summary>
    private static float DroppedBall(float t)
    {
        // With s = t * BounceSpan, the result is apex plus the square of s - apexTime, where 1 is
        // the floor: s = 1.5 gives 0.75, and s = 2 gives 1.
        var (apexTime, apex) = (t * BounceSpan) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        float fromApex = t - apexTime / BounceSpan;
        return apex + BounceGravity * fromApex * fromApex;
    }
}
