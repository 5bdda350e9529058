/*
 * Turns a child or a world point into a normalized scroll position, then writes it to the scroll
 * view at once or through a tween. Jumps end in JumpTo(Vector2) and glides in Run; both first stop
 * the tween kept in runningTweener, so a new request takes over from the one under way.
 */
namespace Pellum.UI;

/// <summary>Jumps or glides a scroll view to a position, or so that a child stands in its middle.</summary>
public sealed class ScrollRectScroller : Component
{
    private Tween? runningTweener;

    /// <summary>The one on its own object, unless set.</summary>
    public ScrollView ScrollRect
    {
        get => field ??= SceneObject.Require<ScrollView>();
        init;
    }

    /// <summary>
    /// The vertical axis wins when both are enabled.
    /// </summary>
    public float NormalizedPosition =>
        ScrollRect.Vertical ? ScrollRect.VerticalPosition : ScrollRect.HorizontalPosition;

    /// <summary>
    /// Adding the rect's centre gives the middle of the child wherever its pivot lies. The sum is
    /// in the parent's space, so the child must have a parent.
    /// </summary>
    public static Vector3 GetWorldPosition(RectTransform rect) =>
        rect.Transform.Parent!.TransformPoint(rect.Transform.LocalPosition + rect.Rect.Center.WithZ());

    public static Vector3 WorldToLocal(Transform transform, Vector3 worldPoint) =>
        transform.InverseTransformPoint(worldPoint);

    public void StopScrolling() => runningTweener.KillIfPlaying();

    public void SetScrollable(bool vertical, bool horizontal) =>
        (ScrollRect.Vertical, ScrollRect.Horizontal) = (vertical, horizontal);

    public void JumpTo(RectTransform child) => JumpTo(GetNormalizedPosition(child));

    public void JumpTo(Vector2 position)
    {
        // A glide still running would overwrite the new position at its next step.
        StopScrolling();
        ScrollRect.NormalizedPosition = position;
    }

    public void JumpVerticallyTo(float value) => JumpTo(ScrollRect.NormalizedPosition with { Y = value });

    public void JumpHorizontallyTo(float value) => JumpTo(ScrollRect.NormalizedPosition with { X = value });

    public Vector2 GetNormalizedPosition(RectTransform child) => WorldToNormalized(GetWorldPosition(child));

    /// <summary>The position that brings a point of the content as near the middle as it can come.</summary>
    public Vector2 WorldToNormalized(Vector3 worldPoint)
    {
        var (view, range) = (ScrollRect, ScrollRect.Range);
        var away = WorldToLocal(view.Transform, worldPoint).XY() - view.RectTransform.Rect.Center;
        // An axis that is switched off or has no range adds 0, which also avoids dividing by zero.
        // With a range of 1000 and the view at 0.5, a point 200 above the centre gives 0.7; one
        // 600 above gives 1.1, clamped to 1.
        var shift = new Vector2(
            view.Horizontal && range.X > 0f ? away.X / range.X : 0f,
            view.Vertical && range.Y > 0f ? away.Y / range.Y : 0f
        );
        return Vector2.Clamp(view.NormalizedPosition + shift, Vector2.Zero, Vector2.One);
    }

    /// <summary>Follows the child even if it moves on the way.</summary>
    public void ScrollTo(RectTransform child, ScrollParams parameters)
    {
        // Taken once, at the call, while the target is worked out anew at each step: from 0.2
        // towards a child at 0.8, half progress gives 0.5.
        var start = ScrollRect.NormalizedPosition;
        Run(Tweens.Between(0f, 1f, parameters.Duration, Approach).SetTarget(ScrollRect), parameters);

        void Approach(float progress) =>
            ScrollRect.NormalizedPosition = MathUtil.Lerp(start, GetNormalizedPosition(child), progress);
    }

    public void ScrollTo(Vector2 position, ScrollParams parameters)
    {
        // Without a duration the delay, ease and snap are ignored, and the callback runs before
        // this method returns.
        if (parameters.Duration > 0f)
        {
            Run(ScrollRect.DONormalizedPos(position, parameters.Duration, parameters.Snap), parameters);
            return;
        }
        JumpTo(position);
        parameters.FinishedCallback?.Invoke();
    }

    /// <summary>
    /// Sets both axes: Y goes to 1 and X to 0.
    /// </summary>
    public void ScrollToTop(ScrollParams parameters) => ScrollTo(Vector2.UnitY, parameters);

    public void ScrollToBottom(ScrollParams parameters) => ScrollTo(Vector2.Zero, parameters);

    private void Run(Tween tween, ScrollParams parameters)
    {
        StopScrolling();
        runningTweener = tween
            .SetEase(parameters.Ease)
            .SetDelay(parameters.StartDelay)
            .OnComplete(parameters.FinishedCallback);
    }

    /// <summary>How a scroll runs; with no duration it jumps.</summary>
    public readonly record struct ScrollParams(
        float Duration,
        Ease Ease,
        bool Snap,
        float StartDelay,
        Action? FinishedCallback
    )
    {
        public static ScrollParams Instant => default;

        public static ScrollParams Create(
            float duration,
            Ease ease = Ease.Unset,
            bool snap = false,
            float startDelay = 0f,
            Action? callback = null
        ) => new(duration, ease, snap, startDelay, callback);
    }
}
