namespace Pellum.UI;

/// <summary>
/// A small card below the counters at the top of every screen that tells the player, while it is so, that progress is
/// not being saved, and why. It slides down when the disk starts refusing and back up when all that was owed has been
/// written. It catches no touch: play goes on under it.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public const string Title = "Progress is not being saved";

    private const float Width = 960f;
    private const float Height = 190f;

    /// <summary>How far below the top of the screen the card comes to rest: clear of the counters there.</summary>
    private const float Down = 320f;
    private const float SlideSeconds = 0.4f;

    private Func<string?> refusal = () => null;
    private RectTransform card = null!;
    private CanvasGroup look = null!;
    private Label reason = null!;

    /// <summary>From 0, out of sight above the screen, to 1, fully down.</summary>
    private float shown;

    /// <summary>Whether the card is on its way down or there: the disk is refusing.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What the card says under its title, while it shows.</summary>
    public string Reason => reason.Text;

    public static UnsavedProgressNotice AddTo(SceneObject parent)
    {
        var canvas = parent.AddCanvas(nameof(UnsavedProgressNotice), UiOrder.Notice);
        var notice = canvas.SceneObject.Add(new UnsavedProgressNotice());
        notice.Build(canvas);
        return notice;
    }

    /// <summary>Asks, each frame, why progress is not being saved: null while it is.</summary>
    public void Watch(Func<string?> why) => refusal = why;

    /// <summary>What the card says, if anything.</summary>
    /// <param name="owed">Why the saves of this run are being refused, while they are.</param>
    /// <param name="copied">
    /// Why nothing of this run is kept: the player's folder could not be written when the game started, so that it plays on
    /// a copy, or the saves there are left as they are.
    /// </param>
    public static string? Explain(string? owed, string? copied) =>
        owed is not null ? $"{owed} The game saves again when it can."
        : copied is not null ? $"{copied} Nothing won until the game is closed will be kept."
        : null;

    protected override void OnUpdate()
    {
        var why = refusal();
        IsShowing = why is not null;
        if (why is not null && why != reason.Text)
            reason.Text = why;

        shown = MathUtil.Clamp01(shown + (IsShowing ? 1f : -1f) * Time.UnscaledDelta / SlideSeconds);
        card.SceneObject.SetActive(shown > 0f);
        look.Alpha = MathUtil.Clamp01(shown * 2f);
        card.AnchoredPosition = new(0f, Height - (Down + Height) * Ease.OutBack.At(shown));
    }

    private void Build(Component canvas)
    {
        var plate = canvas.AddPlate(UISprites.CardCream, Width, Height).Named("Card").Top(-Height);
        card = plate.Rect();
        look = plate.Group();
        look.CatchesTouches = false;

        plate
            .AddIcon(UISprites.Badge, 120f)
            .Named("Sign")
            .Left(28f)
            .AddLabel("!", TextStyles.Heading(70f, Hue.Red))
            .Sized(80f, 120f)
            .At(0f, 6f);
        plate.AddLabel(Title, TextStyles.Heading(58f, Hue.Red).LeftAligned()).Named("Title").Fill(176f, 26f, 36f, 96f);
        reason = plate.AddLabel("", TextStyles.Body(38f).LeftAligned()).Named("Reason").Fill(176f, 96f, 36f, 22f);
        card.SceneObject.SetActive(false);
    }
}
