/*
 * Offers one pack of a booster through the shop and reports the outcome through two callbacks held
 * in the offer. Setup stores that offer first, because the tracking details, the product lookup
 * and the texts are all worked out from it. A click on the buy button runs Purchase, the shop
 * answers through OnPurchased, and a success starts a short celebration that ends in the Purchase
 * callback. A click on the close button goes straight to the Close callback.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Sells a pack of one booster. Its opener hides it, from either callback.</summary>
public sealed class BuyBoosterPopup() : StandardPopup(PopupId.BuyBoosterPopup)
{
    /// <summary>
    /// Used both for the icon's punch and for the wait that starts with it, so the opener hears of
    /// the purchase just as the punch ends.
    /// </summary>
    private const float SuccessSeconds = 0.3f;

    [Inject]
    private readonly IPurchaseFeatureProvider purchaseFeatures = null!;

    [Inject]
    private readonly IInventoryProvider inventory = null!;

    [Inject]
    private readonly BoosterConfigProvider boosterConfig = null!;

    [Inject]
    private readonly TransactionReferenceProvider transactionReferences = null!;

    private Label boosterHeaderText = null!;
    private Label boosterNameText = null!;
    private Label boosterAmount = null!;
    private Image icon = null!;
    private ParticleSystem boughtBurst = null!;
    private ButtonWardrobe purchaseButtonSet = null!;
    private Button closeButton = null!;
    private GuiShownTracker guiShownTracker = null!;
    private GuiInteractionTracker buyButtonTracker = null!;
    private GuiInteractionTracker closeButtonTracker = null!;
    private BuyBoosterPopupArgs offer = null!;

    /// <summary>The booster on sale, and who hears whether it was bought.</summary>
    public sealed record BuyBoosterPopupArgs(Action? Purchase, Action? Close, int Level, PellumItemType BoosterToSell);

    private IPurchaseFeature Shop => purchaseFeatures.Get(PurchasePlacements.BuyBoosters);

    private string Details => TrackingHelper.BoosterDetails(offer.BoosterToSell, offer.Level);

    public override void Setup(object?[]? args)
    {
        offer = Argument<BuyBoosterPopupArgs>(args);
        // CelebratePurchase leaves the close button switched off, so a new showing has to switch
        // it on again.
        closeButton.Interactable = true;
        guiShownTracker.TrackShow(Details);
        UpdateUI();
    }

    // The opener asks for no animation so that it comes back without one itself.
    protected override Task InternalHide(CloseType type, bool animate) => base.InternalHide(type, animate: true);

    [Panel(PopupId.BuyBoosterPopup)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new BuyBoosterPopup());
        // It opens over the pre-level popup, and has its size and place so as to hide that one's ribbon whole.
        var frame = root.BuildPopup("", height: 1150f, popup.OnClose, UISprites.RibbonBlue);
        frame.Whole.At(0f, -120f);
        (popup.boosterHeaderText, popup.closeButton) = (frame.Title, frame.CloseButton!);

        var well = frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 380f).Top(350f);
        popup.icon = well.AddShowcase(null, 280f);
        popup.boosterAmount = well.AddLabel("", TextStyles.Golden(120f)).At(200f, -100f).PoppingIn(0.3f);
        popup.boughtBurst = well.AddBurst(Showcases.Confetti);
        popup.boosterNameText = frame.AddLabel("", TextStyles.Body(48f)).Sized(Popups.ContentWidth, 140f).Top(650f);
        popup.purchaseButtonSet = frame
            .AddPricePill("BUY", popup.Purchase, width: 580f)
            .Named("BuyButton")
            .Bottom(215f)
            .Breathing();

        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumPreLevelBoosterPopup);
        popup.buyButtonTracker = popup.AddTracker(Gui.PellumPreLevelBoosterPopup, GuiElement.BuyButton);
        popup.closeButtonTracker = popup.AddTracker(Gui.PellumPreLevelBoosterPopup, GuiElement.CloseButton);
    }

    /// <summary>
    /// Goes from booster type to shop product by way of the product name in the booster's config.
    /// It reads the offer, so it can't run before Setup.
    /// </summary>
    private ResolvedProduct GetProduct() => Shop.GetProduct(boosterConfig.GetConf(offer.BoosterToSell).ProductName);

    private void UpdateUI()
    {
        var entry = BoosterSlots.AssetMap[offer.BoosterToSell];
        icon.SetSprite(entry.Sprite);
        boosterHeaderText.Text = entry.Name.ToUpperInvariant();
        boosterNameText.Text = $"Start the level with a {entry.Name} on the board!";
        // Without a shop the method stops here, before a product is asked for. The name and icon
        // are already set by then, and the close button still works.
        if (!Shop.IsAvailable)
        {
            purchaseButtonSet.Button.Interactable = false;
            return;
        }

        var product = GetProduct();
        // The count shown is that of the product's first deliverable: an amount of 3 reads "x3".
        // The product must have at least one deliverable, or the index throws.
        boosterAmount.Text = FormattableString.Invariant($"x{product.Deliverables[0].Amount}");
        purchaseButtonSet.Offer(product, inventory);
    }

    private void Purchase()
    {
        buyButtonTracker.TrackInteractionWithDetails(Details);
        PlayButtonSound();
        var context = new PurchaseContext(
            GameFeature.PellumPreLevelBooster,
            "purchasedConsumableBooster",
            transactionReferences.GetTransactionRef(),
            offer.Level.ToString(CultureInfo.InvariantCulture),
            GameRoundId: -1
        );
        Shop.Purchase(GetProduct(), context, OnPurchased);
    }

    /// <summary>
    /// An error turns the buy button off and leaves the close button as the way out. A success
    /// starts the celebration. Any other status changes nothing here, so the offer stays as it was.
    /// </summary>
    private void OnPurchased(OrvelPurchaseStatus status)
    {
        if (status == OrvelPurchaseStatus.Error)
            purchaseButtonSet.Button.Interactable = false;
        else if (status == OrvelPurchaseStatus.Success)
            StartRoutine(CelebratePurchase());
    }

    private IEnumerator CelebratePurchase()
    {
        // Both buttons go dead before the wait, so that a click during those 0.3 seconds can
        // neither start a second purchase nor report Close ahead of Purchase.
        purchaseButtonSet.Button.Interactable = closeButton.Interactable = false;
        boughtBurst.Replay();
        icon.Transform.PunchScale(new Vector3(0.3f), SuccessSeconds, vibrato: 0);
        yield return Wait.Seconds(SuccessSeconds);
        offer.Purchase?.Invoke();
    }

    private void OnClose()
    {
        closeButtonTracker.TrackInteractionWithDetails(Details);
        PlayButtonSound();
        offer.Close?.Invoke();
    }
}
