/*
 * Shows the player's lives with a countdown to the next one, and offers a full refill through the
 * shop. Build creates the widgets and stores them in fields, which Setup and the periodic refresh
 * in OnUpdate then fill through UpdateUI. A successful purchase plays a short celebration before
 * leaving, while the close button leaves directly. Both ways out go through Quit, which hides the
 * popup and then runs the callback given to Setup.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Counts down to the next life and sells a refill. Its arguments are a quit callback and the level number.</summary>
public sealed class OutOfLivesPopup() : StandardPopup(PopupId.OutOfLives)
{
    public const string TOP_TEXT = "OUT OF LIVES";
    public const string MORE_LIVES = "MORE LIVES?";
    public const string FULL_HEALTH = "Full";
    public const string FULL_HEALTH_PRODUCT = LivesProductDeliverer.ProductId;

    private const float RefreshSeconds = 0.25f;
    private const float PulseSeconds = 0.5f;
    /// <summary>
    /// Slightly longer than PulseSeconds, so the heart's pulse has ended before the popup starts to
    /// hide.
    /// </summary>
    private const float CloseDelay = 0.51f;

    [Inject]
    private readonly LocalLifeStorage lifeStorage = null!;

    [Inject]
    private readonly IPurchaseFeatureProvider purchaseFeatures = null!;

    [Inject]
    private readonly IInventoryProvider inventory = null!;

    [Inject]
    private readonly TransactionReferenceProvider transactionReferences = null!;

    [Inject]
    private readonly ITimeProvider timeProvider = null!;

    private Label topText = null!;
    private Label lifeLeft = null!;
    private Label timeText = null!;
    private Image heart = null!;
    private ParticleSystem refillBurst = null!;
    private ButtonWardrobe purchaseButtonSet = null!;
    private Button quitButton = null!;
    private GuiShownTracker shownTracker = null!;
    private Action? onQuitAction;
    /// <summary>
    /// Used only to label the purchase; it has no effect on what the popup shows.
    /// </summary>
    private int level;
    /// <summary>
    /// The time after which OnUpdate refreshes again. Each UpdateUI call moves it on, including
    /// those from Setup and CelebrateRefill.
    /// </summary>
    private float nextTime;

    protected override LuvraEventsEnums ShowSound => LuvraEventsEnums.G_Com_Out_Of_Lives_In_Play;
    protected override LuvraEventsEnums HideSound => LuvraEventsEnums.G_Com_Out_Of_Lives_Out_Play;

    private IPurchaseFeature Shop => purchaseFeatures.Get(PurchasePlacements.BuyLives);

    public override void Setup(object?[]? args)
    {
        // Matches only an array of exactly two elements whose second is an int; a null callback is
        // accepted. With anything else both fields keep their values.
        if (args is [var onQuit, int levelNumber])
            (onQuitAction, level) = ((Action?)onQuit, levelNumber);
        quitButton.Interactable = true;
        UpdateUI();
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        shownTracker.TrackShow();
        return base.InternalShow(type, animate);
    }

    protected override void OnUpdate()
    {
        if (Time.Now > nextTime)
            UpdateUI();
    }

    [Panel(PopupId.OutOfLives)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new OutOfLivesPopup());
        var frame = root.BuildPopup(TOP_TEXT, height: 1060f, popup.ButtonClose, UISprites.RibbonRed);
        frame.Whole.At(0f, -130f).AddPemma(Mood.Sad);
        (popup.topText, popup.quitButton) = (frame.Title, frame.CloseButton!);
        popup.shownTracker = popup.AddShownTracker(Gui.PellumOutOfLivesPopup);

        var well = frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 380f).Top(350f);
        popup.heart = well.AddShowcase("ui/icons/heart", 270f);
        popup.lifeLeft = popup.heart.AddLabel("", TextStyles.Heading(130f, Hue.Red)).At(0f, 14f);
        popup.refillBurst = well.AddBurst(Showcases.Confetti);

        frame.AddLabel("Next life in", TextStyles.Body(48f).RightAligned()).Sized(320f, 70f).Top(636f, -190f);
        popup.timeText = frame.AddCounter("ui/icons/clock", "", 270f).Top(640f, 170f).Caption();
        popup.purchaseButtonSet = frame.AddPricePill("REFILL", popup.ButtonPurchase).Bottom(215f).Breathing();
    }

    private void UpdateUI()
    {
        nextTime = Time.Now + RefreshSeconds;
        var lives = lifeStorage.GetSaveData();
        var isFull = lives.LifeAmount == LifeProvider.MaxLives;
        if (Shop.IsAvailable)
            purchaseButtonSet.Offer(Shop.GetProduct(FULL_HEALTH_PRODUCT), inventory);
        // Has to follow the offer: at full lives the product is still offered, and the button is
        // then made non-interactable because there is nothing to refill.
        if (isFull || !Shop.IsAvailable)
            purchaseButtonSet.Unlock(interactable: false);

        lifeLeft.SetNumber(lives.LifeAmount);
        timeText.Text = isFull ? FULL_HEALTH : Countdown(lives.NextLifeRegen - timeProvider.GetCurrentDateTimeUtc());
        // At full lives the title keeps its last text, so a refill from 0 lives celebrates under
        // the title it already had.
        if (!isFull)
            topText.Text = lives.LifeAmount == 0 ? TOP_TEXT : MORE_LIVES;
    }

    /// <summary>
    /// Stops at zero because this format drops the sign: five seconds overdue would otherwise read
    /// 00:05. Fractions are cut, so 125.9 seconds reads 02:05.
    /// </summary>
    private static string Countdown(TimeSpan left) =>
        (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    private void ButtonPurchase()
    {
        PlayButtonSound();
        var context = new PurchaseContext(
            GameFeature.PellumLives,
            PurchasePlacements.BuyLives.Name,
            transactionReferences.GetTransactionRef(),
            level.ToString(CultureInfo.InvariantCulture),
            GameRoundId: -1
        );
        Shop.Purchase(Shop.GetProduct(FULL_HEALTH_PRODUCT), context, OnPurchased);
    }

    /// <summary>
    /// Error disables the button and Success starts the celebration; any other status changes
    /// nothing here, and the popup stays open.
    /// </summary>
    private void OnPurchased(OrvelPurchaseStatus status)
    {
        if (status == OrvelPurchaseStatus.Error)
            purchaseButtonSet.Unlock(interactable: false);
        else if (status == OrvelPurchaseStatus.Success)
            StartRoutine(CelebrateRefill());
    }

    private IEnumerator CelebrateRefill()
    {
        // Shows the new life count at once instead of waiting up to RefreshSeconds for the next
        // refresh.
        UpdateUI();
        refillBurst.Replay();
        heart.Transform.PunchScale(new Vector3(0.5f), PulseSeconds, vibrato: 0);
        yield return Wait.Seconds(CloseDelay);
        Quit().Forget();
    }

    private void ButtonClose()
    {
        PlayButtonSound();
        Quit().Forget();
    }

    private async Task Quit()
    {
        // The callback waits for the hide to finish, so whatever it opens does not overlap this
        // popup.
        await HideSelf();
        var onQuit = onQuitAction;
        // Cleared before the call so that the callback runs once, even if the close button is
        // pressed during the celebration and Quit runs twice. It also keeps a callback set by a
        // new Setup from within onQuit from being wiped.
        onQuitAction = null;
        onQuit?.Invoke();
    }
}
