/*
 * Builds tweens of a target's colour or opacity and registers the target on each, so that
 * Tweens.Kill and Tweens.Complete can find them.
 */
namespace Pellum.Engine.Tweening;

/// <summary>Tweens of colour and opacity.</summary>
public static class ColorTweens
{
    /// <summary>
    /// Writes alpha too, so it competes with a FadeTo running on the same target.
    /// </summary>
    public static ValueTween<Color> ColorTo(this ITintable target, Color color, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, color, duration).SetTarget(target);

    public static ValueTween<float> FadeTo(this IFadeable target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, value => target.Alpha = value, alpha, duration).SetTarget(target);
}
