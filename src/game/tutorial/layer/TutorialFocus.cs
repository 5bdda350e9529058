/*
 * Leaves a rectangular opening between four touch-blocking frames and centres a breathing glow on
 * it. Setup lifts a single element and passes it to SetupArea, which stores the targets and
 * margins and lays everything out at once; Show then makes it visible. OnLateUpdate repeats the
 * layout from the same stored targets every frame. Hide puts the lifted element back and switches
 * the object off.
 */
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Lifts one element above the backdrop, and stops every touch outside it with four unseen frames.</summary>
public sealed class TutorialFocus : Component
{
    private const float TransitionDuration = 0.2f;
    private const float FadeDuration = 0.5f;
    private const float HaloScale = 1.7f;

    private readonly List<RectTransform> objectsToHighlight = [];
    private RectTransform[] frames = [];
    private Image centerFrame = null!;
    private Vector2 margins;
    private Rect transitionStart;
    /// <summary>
    /// The opening as last laid out, in this component's local space. SetupArea copies it into
    /// transitionStart, so a gradual change begins from what is on screen.
    /// </summary>
    private Rect area;
    private float time;
    /// <summary>
    /// Puts the lifted element back in its former order; null while there is nothing to undo.
    /// </summary>
    private Action? lowerElement;
    private Tween? fading;

    public static TutorialFocus AddTo(Canvas canvas)
    {
        var focus = canvas.AddRect(nameof(TutorialFocus)).Fill().Hidden().Attach(new TutorialFocus());
        focus.centerFrame = focus.AddGlow(0f, Palette.Gold).Breathing(swell: 0.06f, period: 1f);
        // SetHighlightArea addresses the frames by index, so this order must stay top, bottom,
        // left, right.
        focus.frames =
        [
            .. ((string[])["Top", "Bottom", "Left", "Right"]).Select(side =>
                focus.AddBlocker().Named($"{side}Frame").Rect()
            ),
        ];
        return focus;
    }

    /// <summary>With no element, the frames cover everything.</summary>
    public void Setup(SceneObject? objectToHighlight, float marginX, float marginY)
    {
        var element = objectToHighlight?.Require<RectTransform>();
        if (element is not null)
            Lift(element);
        SetupArea(element is null ? [] : [element], marginX, marginY);
    }

    /// <summary>Opens one rectangle round all these elements, without lifting them.</summary>
    public void SetupArea(
        IEnumerable<RectTransform> highlightTargets,
        float marginX,
        float marginY,
        bool instant = true
    )
    {
        objectsToHighlight.Clear();
        objectsToHighlight.AddRange(highlightTargets);
        SetMargins(marginX, marginY);
        (transitionStart, time) = (area, instant ? TransitionDuration : 0f);
        SetHighlightArea();
    }

    /// <summary>How much wider and taller than its elements the opening is.</summary>
    public void SetMargins(float marginX, float marginY) => margins = new(marginX, marginY);

    public void Show()
    {
        SceneObject.SetActive(true);
        // A faded Hide ends with alpha 0, so activating the object alone would show nothing.
        this.Group().Alpha = 1f;
    }

    public void Hide(bool fade = false)
    {
        // The field is emptied before the action runs, so a second Hide does not lower the element
        // again.
        Interlocked.Exchange(ref lowerElement, null)?.Invoke();
        fading?.Kill();
        if (fade)
            fading = this.Group().FadeTo(0f, FadeDuration).OnComplete(() => SceneObject.SetActive(false));
        else
            SceneObject.SetActive(false);
    }

    /// <summary>The element may still be moving, so the opening follows it.</summary>
    protected override void OnLateUpdate()
    {
        // Unscaled time keeps the opening gliding when game time is slowed or paused.
        time += Time.UnscaledDelta;
        SetHighlightArea();
    }

    private static void Cover(RectTransform frame, float left, float bottom, float right, float top)
    {
        // With both anchors in the middle of the parent, the offsets count from its centre. The
        // Max keeps an opening that passes the screen edge from giving a negative size: left 300
        // and right 250 become a frame of zero width at 300.
        frame.AnchorMin = frame.AnchorMax = new Vector2(0.5f);
        frame.SetOffsets(new Vector2(left, bottom), Vector2.Max(new Vector2(left, bottom), new Vector2(right, top)));
    }

    private void Lift(RectTransform element)
    {
        // An element with an enabled canvas of its own gets its old sorting order back; any other
        // is simply lowered.
        var ownOrder = element.SceneObject.Get<Canvas>() is { Enabled: true } own ? own.SortingOrder : (int?)null;
        element.Lift(UiOrder.Highlight);
        lowerElement = ownOrder is { } order ? () => element.Lift(order) : element.Lower;
    }

    private Rect GetFocusAreaPositions()
    {
        // Starting from reversed extremes lets the first element replace both corners.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var element in objectsToHighlight)
        {
            var world = element.WorldRect;
            min = Vector2.Min(min, Transform.InverseTransformPoint(world.Min.WithZ()).XY());
            max = Vector2.Max(max, Transform.InverseTransformPoint(world.Max.WithZ()).XY());
        }
        // Half the margin goes on each side, so a margin of 40 adds 20 left and 20 right. With no
        // targets the margins are ignored and the opening is empty at the origin, where the left
        // and right frames meet.
        return objectsToHighlight.Count == 0 ? default : Rect.FromMinMax(min - margins / 2f, max + margins / 2f);
    }

    private void SetHighlightArea()
    {
        // Progress grows past 1 as time runs on, so this relies on Lerp stopping at the target.
        var (target, progress, screen) = (GetFocusAreaPositions(), time / TransitionDuration, RectTransform.FullScreen);
        area = Rect.FromMinMax(
            MathUtil.Lerp(transitionStart.Min, target.Min, progress),
            MathUtil.Lerp(transitionStart.Max, target.Max, progress)
        );
        centerFrame.At(area.Center.X, area.Center.Y).Sized(area.Width * HaloScale, area.Height * HaloScale);
        // The top and bottom frames are only as wide as the opening, because the left and right
        // ones run the full height and cover the corners.
        Cover(frames[0], area.X, area.Max.Y, area.Max.X, screen.Max.Y);
        Cover(frames[1], area.X, screen.Y, area.Max.X, area.Y);
        Cover(frames[2], screen.X, screen.Y, area.X, screen.Max.Y);
        Cover(frames[3], area.Max.X, screen.Y, screen.Max.X, screen.Max.Y);
    }
}
