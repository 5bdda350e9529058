/*
 * Shows progress by scaling a container along x and pulses a star on request, finishing any
 * running tween first.
 */
namespace Pellum.UI;

/// <summary>A bar that fills towards a star.</summary>
public sealed class StarMeterView : Component
{
    private const float StarPulseScaleDuration = 0.4f;
    private static readonly Vector3 StarPulseScaleFactor = new(1.05f);

    /// <summary>Its x scale is the fill.</summary>
    public required SceneObject FillContainer { get; init; }

    public required SceneObject Star { get; init; }

    public static void ScaleStar(SceneObject localStar)
    {
        // Completing the old punch returns the star to rest, so quick repeats do not build up its
        // scale.
        localStar.Transform.KillTweens(complete: true);
        localStar.Transform.PunchScale(StarPulseScaleFactor, StarPulseScaleDuration, vibrato: 0, elasticity: 1f);
    }

    public void ScaleStar() => ScaleStar(Star);

    public void FillProgressBar(int fill, int total, float duration, Action? onComplete)
    {
        FillContainer.Transform.KillTweens(complete: true);
        // Comparing first caps the fill and avoids dividing by zero: 5 of 4 and 0 of 0 both give
        // 1, and 3 of 4 gives 0.75.
        FillContainer.Transform.ScaleXTo(fill >= total ? 1f : (float)fill / total, duration).OnComplete(onComplete);
    }
}
