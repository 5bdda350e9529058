/*
 * Sells extra moves in a popup and passes the player's answer to the callbacks in its arguments.
 * Build creates the controls once per instance, and Setup then prepares them for each show, so the
 * tracking and the button handlers rely on both having run. From there one of three paths is
 * taken: a purchase that ends in PlayOn, giving up, which ends in Close, or a look at the board,
 * which ends in Hide and may be followed by another show of the same offer.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>What the player has bought to play on with.</summary>
public sealed record EGPPopupResult(int AmountOfMoves);

/// <summary>Offers five more moves when they have run out. It shows, buys and reports; the level decides what follows.</summary>
public sealed class EGPUIPopup() : StandardPopup(PopupId.EGPPop)
{
    /// <summary>
    /// This is the amount reported to PlayOn. The label in Build spells out the same number in its
    /// text, so the two must change together.
    /// </summary>
    private const int MovesOnOffer = 5;

    [Inject]
    private readonly IPurchaseFeatureProvider purchaseFeatures = null!;

    [Inject]
    private readonly IInventoryProvider inventory = null!;

    [Inject]
    private readonly TransactionReferenceProvider transactionReferences = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    private ButtonWardrobe playButtonSet = null!;
    private Button closeButton = null!;
    private Button seeBoardButton = null!;
    private GuiShownTracker guiShownTracker = null!;
    private GuiInteractionTracker guiInteractionBuy = null!;
    private GuiInteractionTracker guiInteractionClose = null!;
    private GuiInteractionTracker guiInteractionTapToSeeScreen = null!;
    private EGPUIPopupArgs popUpArgs = null!;

    /// <summary>Ties the shows, the clicks and the purchase of one offer together.</summary>
    private string? funnelId;

    /// <summary>Who hears the player's answer.</summary>
    /// <param name="Close">The player has given up. The popup is still showing.</param>
    /// <param name="Hide">The player has put the popup away to look at the board.</param>
    /// <param name="ReshowHidden">This show brings back an offer that was put away.</param>
    public sealed record EGPUIPopupArgs(
        Action<EGPPopupResult>? PlayOn,
        Action? Close,
        Action? Hide,
        int Level,
        bool ReshowHidden,
        long GameRoundId
    );

    /// <summary>
    /// Looked up anew at each use, so availability is checked both when the popup is set up and
    /// when the button is pressed.
    /// </summary>
    private IPurchaseFeature Shop => purchaseFeatures.Get(PurchasePlacements.Egp);

    private string Details => TrackingHelper.LevelDetails(popUpArgs.Level);

    public override void Setup(object?[]? args)
    {
        // This has to come first, because Details reads the level from these arguments.
        popUpArgs = Argument<EGPUIPopupArgs>(args);
        SetButtonsInteractable(true);
        // An offer that is brought back keeps the id from its earlier show, so both shows are
        // tracked as one funnel. A fresh offer takes a new id before its show is tracked.
        if (!popUpArgs.ReshowHidden)
            funnelId = transactionReferences.GetTransactionRef();
        guiShownTracker.TrackShow(Details, funnelId);

        if (Shop.IsAvailable)
            playButtonSet.Offer(Shop.GetProduct(EgpPurchaseProductValidator.ProductId), inventory);
        else
            playButtonSet.Unlock(interactable: true);
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        // The level blocks the UI while the player looks at the board.
        uiService.AllowInteractions();
        return base.InternalShow(type, animate);
    }

    [Panel(PopupId.EGPPop)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new EGPUIPopup());
        var frame = root.BuildPopup("KEEP PLAYING?", height: 1140f, ribbon: UISprites.RibbonOrange);
        frame.Whole.At(0f, -90f).AddPemma(Mood.Sad, sink: 30f);

        frame
            .AddPlate(UISprites.InsetSky, Popups.ContentWidth, 340f)
            .Top(330f)
            .AddShowcase("ui/icons/extra-moves", 260f)
            .PoppingIn(0.25f);
        frame
            .AddLabel("Add <color=#D9531E>5 moves</color> and finish the order!", TextStyles.Body(46f))
            .Sized(Popups.ContentWidth, 90f)
            .Top(565f);
        popup.playButtonSet = frame.AddPricePill("PLAY ON", popup.KeepPlaying, width: 700f).Bottom(395f).Breathing();
        popup.closeButton = frame
            .AddPill("GIVE UP", Hue.Red, popup.OnClose, 440f, 136f)
            .Named(ButtonNames.Leave)
            .Bottom(205f);
        popup.seeBoardButton = frame
            .Whole.AddPill("SEE BOARD", Hue.Blue, popup.OnHide, 400f, 112f)
            .Bottom(-90f)
            .PoppingIn(0.45f);

        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumEGPPopup);
        popup.guiInteractionBuy = popup.AddTracker(Gui.PellumEGPPopup, GuiElement.BuyMovesButton);
        popup.guiInteractionClose = popup.AddTracker(Gui.PellumEGPPopup, GuiElement.CloseButton);
        popup.guiInteractionTapToSeeScreen = popup.AddTracker(Gui.PellumEGPPopup, GuiElement.PellumShowBoardButton);
    }

    /// <summary>
    /// Setup turns the three buttons on, and each way out turns them off, so that a second press
    /// can't start another answer while the popup is leaving.
    /// </summary>
    private void SetButtonsInteractable(bool interactable) =>
        playButtonSet.Button.Interactable = closeButton.Interactable = seeBoardButton.Interactable = interactable;

    private void KeepPlaying()
    {
        PlayButtonSound();
        guiInteractionBuy.TrackInteractionWithDetailsAndFunnel(Details, funnelId);
        // The press has been tracked by now, so it is counted even when the shop is unavailable
        // and no purchase starts.
        if (!Shop.IsAvailable)
            return;

        var context = new PurchaseContext(
            GameFeature.PellumEGP,
            "EgpPurchase",
            funnelId,
            popUpArgs.Level.ToString(CultureInfo.InvariantCulture),
            popUpArgs.GameRoundId
        );
        Shop.Purchase(Shop.GetProduct(EgpPurchaseProductValidator.ProductId), context, OnPurchased);
    }

    /// <summary>
    /// An error unlocks the price button and leaves the offer open for another try. Success starts
    /// the way out, and any other status changes nothing here.
    /// </summary>
    private void OnPurchased(OrvelPurchaseStatus status)
    {
        if (status == OrvelPurchaseStatus.Error)
            playButtonSet.Unlock(interactable: true);
        else if (status == OrvelPurchaseStatus.Success)
            StartRoutine(PurchaseSuccess(new EGPPopupResult(MovesOnOffer)));
    }

    /// <summary>
    /// Waits until the next frame, then starts hiding and calls PlayOn without awaiting the hide,
    /// so the receiver must not count on the popup being gone already.
    /// </summary>
    private IEnumerator PurchaseSuccess(EGPPopupResult result)
    {
        SetButtonsInteractable(false);
        yield return null;
        HideSelf().Forget();
        popUpArgs.PlayOn?.Invoke(result);
    }

    private void OnClose()
    {
        SetButtonsInteractable(false);
        PlayButtonSound();
        guiInteractionClose.TrackInteractionWithDetailsAndFunnel(Details, funnelId);
        // Close is handed over as a callback instead of being called here, and the popup doesn't
        // hide itself on this path, so whoever receives Close has to deal with it.
        StartRoutine(TopHudController.AnimateLifeLostIfShown(popUpArgs.Close));
    }

    /// <summary>
    /// Hides without giving up the offer: funnelId stays set, ready for a later Setup with
    /// ReshowHidden, which also turns the buttons on again.
    /// </summary>
    private void OnHide()
    {
        SetButtonsInteractable(false);
        HideSelf().Forget();
        guiInteractionTapToSeeScreen.TrackInteractionWithDetailsAndFunnel(Details, funnelId);
        popUpArgs.Hide?.Invoke();
    }
}
