/*
 * Builds the pieces of a booster slot once and then switches them on and off to match a state.
 * Show decides which pieces are visible and whether the button can be clicked, while the other
 * methods fill in details or play effects. It holds no state of its own, so the owning slot must
 * call Show again after each change. Show also switches the unlock bar on for a locked slot, so a
 * call to HideUnlockProgress has to come after it.
 */
using static Pellum.UI.PreGameBoosterButtonState;

namespace Pellum.UI;

/// <summary>The picture of a booster's button, in each of its states.</summary>
internal sealed class PreGameBoosterFace
{
    private const float Size = 214f;
    private const float UnlockSeconds = 1f;
    private const float UnlockScale = 1.5f;
    private const float UnlockShake = 10f;
    /// <summary>
    /// The shakes start this much after the swelling and last as long, so the whole strain takes
    /// 1.1 seconds.
    /// </summary>
    private const float UnlockShakeDelay = 0.1f;

    private readonly Image plate;
    private readonly RectTransform shine;
    private readonly Image boosterIcon;
    private readonly Image lockImage;
    private readonly Image selectedIcon;
    private readonly Image addIcon;
    private readonly Image amount;
    private readonly Image freeIcon;
    private readonly Image timer;
    private readonly ProgressBar unlockProgress;
    private readonly Label unlockLevel;
    private readonly ParticleSystem burst;

    public PreGameBoosterFace(SceneObject root)
    {
        // The slot is 14 taller than it is wide: 214 by 228.
        var slot = root.GetOrAdd<RectTransform>().Sized(Size, Size + 14f);
        shine = slot.AddRect("Shine").At(0f, 10f).PoppingIn();
        shine.AddGlow(Size * 1.7f);
        plate = slot.AddImage(UISprites.Square(Hue.Sky)).Fill();
        boosterIcon = slot.AddIcon(null, 168f).At(0f, 12f);
        lockImage = slot.AddIcon(UISprites.Lock, 118f).At(0f, 34f);
        selectedIcon = Corner(slot.AddIcon(UISprites.BadgeCheck, 80f));
        addIcon = Corner(slot.AddIcon(UISprites.BadgePlus, 80f));
        amount = Corner(slot.AddBadge(""));
        freeIcon = Corner(slot.AddIcon("ui/icons/time-limited", 84f));
        timer = slot.AddTag("", 160f, 56f, UISprites.TagNavy).Top(4f);
        // The level above, and the bar below it in a groove of its own: a fill under the words would read as a blob.
        unlockProgress = slot.AddProgressBar(164f, 38f, UISprites.BarBlue).Bottom(16f);
        unlockLevel = unlockProgress.AddLabel("", TextStyles.Heading(36f, Hue.Grey)).Sized(200f, 44f).At(0f, 42f);
        burst = slot.AddBurst(Showcases.StarBurst);
        // Show disables the button while a timer runs, yet paints the plate gold. A disabled look
        // of the button's own would spoil that.
        Button = slot.AsButton().With(button => button.GreysWhenDisabled = false);
    }

    public Button Button { get; }

    public void SetIcon(string sprite) => boosterIcon.SetSprite(sprite);

    public void Show(PreGameBoosterButtonState state, int owned)
    {
        // A running booster gets the same gold plate, shine and check mark as a chosen one. What
        // sets it apart is the timer and that it can't be clicked.
        var isTaken = state is Selected or UnlimitedTimerActive;
        Button.Interactable = state is not (Locked or UnlimitedTimerActive);
        plate.SetSprite(
            UISprites.Square(
                state == Locked ? Hue.Grey
                : isTaken ? Hue.Gold
                : Hue.Sky
            )
        );
        // Set in every state, though the badge is visible only for a booster that is in stock and
        // not chosen.
        amount.Caption().SetNumber(owned);

        shine.SceneObject.SetActive(isTaken);
        selectedIcon.SceneObject.SetActive(isTaken);
        boosterIcon.SceneObject.SetActive(state != Locked);
        lockImage.SceneObject.SetActive(state == Locked);
        unlockProgress.SceneObject.SetActive(state == Locked);
        addIcon.SceneObject.SetActive(state == NoBoosters);
        amount.SceneObject.SetActive(state == AvailableBoostersNonSelected);
        freeIcon.SceneObject.SetActive(state == AlwaysAllowBoosters);
        timer.SceneObject.SetActive(state == UnlimitedTimerActive);
    }

    public void ShowTimeLeft(TimeSpan left) => timer.Caption().Text = TimeUtil.TimeToStrCountdown(left);

    /// <summary>
    /// A share narrower than the fill's round ends would show as a ball rather than as progress, so the groove stays
    /// empty until the fill has room to look like one.
    /// </summary>
    public void UpdateBoosterUnlockProgress(long currentLevel, int unlockLevel)
    {
        // The cast comes before the division, which would otherwise be done in whole numbers and
        // give 0 for each level below the unlock level.
        var share = (float)currentLevel / unlockLevel;
        var bar = unlockProgress.Frame.RectTransform.Size;
        // The fill's width is compared with the bar's height. With a bar of 164 by 38, a share of
        // 0.2 would be 32.8 wide and shows as empty, while 0.25 is 41 wide and is drawn as it is.
        unlockProgress.ProgressBarFill!.FillAmount = share * bar.X < bar.Y ? 0f : share;
        this.unlockLevel.Text = FormattableString.Invariant($"LVL {unlockLevel}");
    }

    public void HideUnlockProgress() => unlockProgress.SceneObject.SetActive(false);

    public void Sparkle() => burst.Replay();

    /// <summary>
    /// Waits 0.3 seconds, then starts the stars and the icon's punch at the same moment.
    /// </summary>
    public void Bump() =>
        Tweens
            .Sequence(boosterIcon.Transform)
            .AppendInterval(0.3f)
            .AppendCallback(Sparkle)
            .Append(boosterIcon.Transform.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 0));

    /// <summary>The lock swells and rattles until it is ready to burst.</summary>
    public Tween StrainLock()
    {
        var padlock = lockImage.Transform;
        var shake = new Vector3(UnlockShake);
        return Tweens
            .Sequence(padlock)
            .Append(padlock.ScaleTo(UnlockScale, UnlockSeconds).SetEase(Ease.OutSine))
            .Insert(UnlockShakeDelay, padlock.ShakePosition(UnlockSeconds, shake, fadeOut: false).SetEase(Ease.OutSine))
            .Insert(
                UnlockShakeDelay,
                padlock.ShakeRotation(UnlockSeconds, shake, fadeOut: false).SetEase(Ease.OutSine)
            );
    }

    /// <summary>
    /// Runs while the slot still shows as locked, with the booster's icon switched off. The Refresh
    /// that follows in ShouldUnlockBooster brings the icon into view.
    /// </summary>
    public void BurstLock()
    {
        Button.AddBurst(Showcases.Confetti).Play();
        Sparkle();
        boosterIcon.PoppingIn();
    }

    private static Image Corner(Image badge) => badge.Pin(Anchor.BottomRight, -22f, 34f).PoppingIn();
}
