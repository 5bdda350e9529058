namespace Pellum.UI;

/// <summary>The parts that popups and banners share: the dim layer, the slide and the framed card.</summary>
public static class Popups
{
    public const float FrameWidth = 952f;

    /// <summary>The width inside the frame that content should keep to.</summary>
    public const float ContentWidth = 720f;

    /// <summary>How far below the frame's top content can begin, clear of the ribbon.</summary>
    public const float ContentTop = 150f;

    private static readonly Curve Arrive = Curve.Smooth((0f, 0f), (0.3f, 0.78f), (0.62f, 1.022f), (1f, 1f));
    private static readonly Curve Leave = Curve.Smooth((0f, 0f), (0.28f, -0.02f), (0.62f, 0.24f), (1f, 1f));

    /// <summary>
    /// Makes an object a whole standard popup: dim layer, slide, frame, ribbon and, given an action, close button.
    /// Returns the frame, to add the content to.
    /// </summary>
    public static PopupFrame BuildPopup(
        this SceneObject root,
        string title,
        float height,
        Action? onClose = null,
        string ribbon = UISprites.RibbonPurple
    ) => root.BuildSheet().AddFrame(title, height, onClose, ribbon);

    /// <summary>
    /// Gives an object a dim layer and a <see cref="UISwipe"/>, and returns the empty screen-sized sheet which that
    /// slides up from below and drops again.
    /// </summary>
    public static RectTransform BuildSheet(this SceneObject root, bool dim = true, Action? onTapOutside = null)
    {
        var screen = root.FullRect();
        var shade = dim ? screen.AddDim(onTapOutside) : null;
        var below = new Vector2(0f, -Screen.ReferenceHeight);
        var swipe = screen.AddSwipe(from: below, to: below);
        shade?.Attach(new PopupDim(swipe));
        return swipe.SwipeTransform.SceneObject.Require<RectTransform>();
    }

    /// <summary>Attaches a swipe that moves a new child as large as the element, from one offset, through the middle, to another.</summary>
    public static UISwipe AddSwipe(this Component element, Vector2 from, Vector2 to) =>
        element.Attach(
            new UISwipe
            {
                StartPos = element.AddRect("StartPos").At(from.X, from.Y).Transform,
                PausePos = element.AddRect("PausePos").Transform,
                FinalPos = element.AddRect("FinalPos").At(to.X, to.Y).Transform,
                SwipeTransform = element.AddRect("Sheet").Fill().At(from.X, from.Y).Transform,
                CurveOne = Arrive,
                CurveTwo = Leave,
                ShowDuration = 0.36f,
            }
        );

    /// <summary>The teal and cream card with its ribbon. Its content stays behind the ribbon and the close button.</summary>
    public static PopupFrame AddFrame(
        this Component parent,
        string title,
        float height,
        Action? onClose = null,
        string ribbon = UISprites.RibbonPurple
    )
    {
        var frame = parent.AddRect("Frame", FrameWidth, height).At(0f, -40f);
        frame.AddImage(UISprites.Frame).Named("Card").Fill().Touchable();
        var content = frame.AddRect("Content").Fill();
        var band = frame.AddRibbon(title, ribbon).Top(28f);
        var close = onClose is null ? null : frame.AddClose(onClose).Pin(Anchor.TopRight, -44f, 44f);
        return content.Attach(new PopupFrame(frame, band.Caption(), close));
    }
}
