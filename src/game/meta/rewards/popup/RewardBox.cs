/*
 * Builds a gift box out of images, clips and particle effects, and moves it through its stages.
 * WaitOffScreen resets the box and has to precede FlyIn, which starts from wherever the box then
 * is. Shine and BlowLidOff play the opening, and FlyOut drops the box and switches it off. The
 * caller does the timing, for which FlyIn and FlyOut return their tweens.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The gift box: it swoops from its icon to the middle of the screen, blows its lid off and drops away.</summary>
internal sealed class RewardBox
{
    private const float Size = 560f;
    private const float MouthHeight = 50f;
    private const float AnimateBoxInDuration = 0.45f;
    private const float AnimateBoxOutDuration = 0.5f;

    private static readonly Vector3 OutOfScreen = new(0f, -1700f, 0f);

    /// <summary>It first dips down and to the left, in world units.</summary>
    private static readonly Vector3 Swing = new(-1.299f, -0.75f, 0f);

    /// <summary>
    /// Clips address their targets by name, so "Figure", "Lid" and "Inside" have to match the names
    /// given in the constructor.
    /// </summary>
    private static readonly Clip Idle = new Clip("idle")
        .Looping()
        .On("Figure")
        .Rotate(ClipKey.Wave(7, seconds: 0.3))
        .On("Lid")
        .Y(ClipKey.Wave(6, seconds: 0.15));

    // The lid tumbles through the air and comes to rest against the box.
    private static readonly Clip Opening = new Clip("animation")
        .On("Figure")
        .Squash((0, 1), (0.08, 0.68, Ease.OutQuad), (0.2, 1.22, Ease.OutQuad), (0.36, 0.92), (0.52, 1.04), (0.7, 1))
        .On("Lid")
        .X((0.08, 0), (0.85, 335, Ease.OutSine))
        .Y(
            (0.08, 0),
            (0.42, 400, Ease.OutQuad),
            (0.85, -215, Ease.InQuad),
            (0.97, -180, Ease.OutQuad),
            (1.09, -215, Ease.InQuad)
        )
        .Rotate((0.08, 0), (0.85, -412, Ease.OutSine), (1.09, -420))
        .Scale((0.08, 1), (0.85, 0.8))
        .On("Inside")
        .Alpha((0, 0), (0.08, 0), (0.12, 1));

    private readonly RectTransform boxParent;
    private readonly Vector3 boxStartPos;
    private readonly ClipPlayer boxSkeleton;
    private readonly SceneObject halo;
    private readonly ParticleSystem openVfx;
    private readonly ParticleSystem openIdleVfx;

    private RewardBox(RectTransform boxParent)
    {
        this.boxParent = boxParent;
        // Read before WaitOffScreen first moves the box, as FlyIn needs this resting place as its
        // goal.
        boxStartPos = boxParent.Transform.LocalPosition;

        var light = boxParent.AddRect("Halo").At(0f, MouthHeight).PoppingIn();
        light.AddRays(1150f, Palette.Gold);
        light.AddGlow(760f);
        halo = light.SceneObject;

        // The figure's origin is the middle of its base, so that it squashes onto the ground.
        var figure = boxParent.AddRect("Figure").At(0f, -245f);
        // The offset of 245 cancels the figure's -245, which centres the box on its parent; the
        // lid ends up 385 - 245 = 140 above that centre.
        figure.AddImage("rewards/box-inside").Named("Inside").At(0f, 245f);
        figure.AddImage("rewards/box").At(0f, 245f);
        figure.AddImage("rewards/box-lid").Named("Lid").At(0f, 385f);
        boxSkeleton = boxParent.SceneObject.AddClips(Idle, Opening);

        var mouth = boxParent.AddRect("Mouth").At(0f, MouthHeight);
        (openVfx, openIdleVfx) = (RewardEffects.AddOpening(mouth), RewardEffects.AddFountain(mouth));
    }

    private Transform Transform => boxParent.Transform;

    public static RewardBox AddTo(Component page, float y) => new(page.AddRect("Box", Size, Size).At(0f, y));

    public void WaitOffScreen()
    {
        // Has to come first, or a tween left from an earlier showing would go on moving the box.
        Transform.KillTweens();
        (Transform.LocalPosition, Transform.LocalScale) = (OutOfScreen, Vector3.One);
        halo.SetActive(false);
        boxParent.SceneObject.SetActive(true);
        boxSkeleton.Play(Idle.Name);
    }

    /// <summary>Starts as large as the icon that it takes the place of; without one, from below the screen.</summary>
    public Tween FlyIn(RectTransform? icon)
    {
        // The resting place is local, but the icon may sit under another parent, so the whole path
        // is worked out in world space.
        var centre = Transform.Parent!.TransformPoint(boxStartPos);
        if (icon is not null)
        {
            // An icon 140 wide gives 140 / 560 = 0.25, so the box starts at a quarter of its size.
            Transform.LocalScale = new(icon.Width / Size, icon.Width / Size, 1f);
            Transform.Position = icon.Transform.Position with { Z = centre.Z };
        }

        // From an icon at (2, 1) the curve passes through (0.701, 0.25) on its way to the centre.
        Vector3[] path = [Transform.Position, Transform.Position + Swing, centre];
        // Path and scaling run side by side for the same time, so the box reaches full size just
        // as it arrives.
        return Tweens
            .Sequence(Transform)
            .Append(Transform.FollowPath(path, AnimateBoxInDuration, PathType.CatmullRom).SetEase(Ease.InCubic))
            .Join(Transform.ScaleTo(1f, AnimateBoxInDuration).SetEase(Ease.Linear));
    }

    public void Shine()
    {
        halo.SetActive(true);
        openVfx.Replay();
        openIdleVfx.Replay();
    }

    public void BlowLidOff() => boxSkeleton.Play(Opening.Name);

    /// <summary>
    /// InBack pulls the box up a little before it drops. It is switched off only on completion, to
    /// stay visible as it falls, and WaitOffScreen switches it on again.
    /// </summary>
    public Tween FlyOut() =>
        Transform
            .LocalMoveTo(OutOfScreen, AnimateBoxOutDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() => boxParent.SceneObject.SetActive(false));
}
