/*
 * Supplies the scaling tween that RepeatingTween delays, loops and repeats.
 */
namespace Pellum.UI;

/// <summary>Swells an element and lets it back.</summary>
public sealed class Bouncer : RepeatingTween, IBouncer
{
    public float ScaleFactor { get; set; } = 1.2f;

    public override void CancelAnimation()
    {
        // A kill midway leaves the transform swollen, so its full size is restored here.
        AnimatingTransform.LocalScale = Vector3.One;
        base.CancelAnimation();
    }

    protected override Tween CreateTween() => AnimatingTransform.ScaleTo(ScaleFactor, Duration);
}
