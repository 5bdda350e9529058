/*
 * Builds and runs the popup that presents the cookery book. Build creates the layout once and
 * wires the buttons, Setup then stores the arguments, and InternalShow fills the bar from the
 * progressor they carry. Both buttons track the tap and hide the popup, but continuing can also
 * lead on to a level. While the popup is open it lifts a block on interactions if there was one,
 * and restores it on hiding.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Explains the cookery book, shows how far it is and offers the next level.</summary>
public sealed class CookeryBookEventPopup() : StandardPopup(PopupId.CookeryBookEventPopup)
{
    private const Gui TrackedAs = Gui.PellumCookeryBookUpPopup;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    private CookeryBookProgressBar bar = null!;
    private ContinuePlay continuePlay = null!;
    private GuiShownTracker guiShownTracker = null!;
    private GuiInteractionTracker interactionTrackerContinue = null!;
    private GuiInteractionTracker interactionTrackerExit = null!;
    private Args args = null!;
    /// <summary>
    /// Remembers whether this popup lifted a block, so that hiding restores one just in that case.
    /// </summary>
    private bool wasBlocking;

    /// <summary>With <c>FirstTimeInVorra</c> the level map has yet to move, so continuing does not offer a level.</summary>
    public sealed record Args(
        Action? OnContinue,
        Action? OnClose,
        ICookeryBookProgressor Progressor,
        bool FirstTimeInVorra
    );

    protected override InjectionContainers Container => InjectionContainers.Meta;

    public override void Setup(object?[]? args) => this.args = Argument<Args>(args);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        // The bar has no progressor until this call, so it must come before the popup becomes
        // visible.
        bar.Init(args.Progressor);
        guiShownTracker.TrackShow();
        // The flag is read here but not set; marking the popup as seen is left to other callers of
        // the progressor.
        if (!args.Progressor.HasSeenPopupForTheFirstTime())
            continuePlay.SetText("PLAY");
        await base.InternalShow(type, animate);

        // Read after the base show has finished, so a block that is in force at that point is also
        // noticed and lifted.
        wasBlocking = uiService.IsBlockingInteractions;
        if (wasBlocking)
            uiService.AllowInteractions();
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        if (wasBlocking)
            uiService.BlockInteractions();
        // Cleared so that a second hide does not block interactions again.
        wasBlocking = false;
        return base.InternalHide(type, animate);
    }

    [Panel(PopupId.CookeryBookEventPopup, AddedAtRunTime = true)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new CookeryBookEventPopup());
        var frame = root.BuildPopup("SAUCE IT UP", height: 1220f, popup.OnExit, UISprites.RibbonRed);

        // The tomatoes around the showcase lean by -x / 20, so the left one at -250 turns 12.5 and
        // the right one at 255 turns -12.75. Bigger ones float more slowly: size 130 has a period
        // of 3.25, size 76 one of 1.9.
        var picture = frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 360f).Top(340f);
        picture.AddShowcase("ui/icons/cookery-book", 250f);
        foreach (
            var (x, y, size) in new[] { (-250f, -70f, 130f), (-270f, 80f, 84f), (255f, -60f, 120f), (270f, 90f, 76f) }
        )
            picture
                .AddIcon(CookeryBookProgressBar.Collectable, size)
                .At(x, y)
                .Turned(-x / 20f)
                .Floating(period: size / 40f);

        frame
            .AddLabel("Match tomatoes and win the level to fill Pemma's cookery book!", TextStyles.Body(46f))
            .Sized(Popups.ContentWidth, 130f)
            .Top(615f);
        popup.bar = CookeryBookProgressBar.AddTo(frame, 580f).Top(775f);

        // The caption starts empty because ContinuePlay, attached below, is given it to fill. The
        // handler goes through popup, since the arguments arrive later in Setup.
        var play = frame
            .AddPill("", Hue.Green, () => popup.OnContinue().Forget(), width: 620f)
            .Bottom(215f)
            .Breathing();
        popup.continuePlay = play.Attach(new ContinuePlay(play.Caption()));
        popup.guiShownTracker = popup.AddShownTracker(TrackedAs);
        popup.interactionTrackerContinue = play.AddTracker(TrackedAs, GuiElement.AcceptButton);
        popup.interactionTrackerExit = frame.CloseButton!.AddTracker(TrackedAs, GuiElement.CloseButton);
        frame.AddPemma(Mood.Happy);
        frame.Whole.At(0f, -130f);
    }

    private async Task OnContinue()
    {
        PlayButtonSound();
        interactionTrackerContinue.TrackInteraction();
        // Waits until the popup is gone before the callback and the level offer, so neither runs
        // on top of it. OnExit differs: it calls back without waiting for the hide.
        await HideSelf();
        args.OnContinue?.Invoke();
        if (!args.FirstTimeInVorra)
            metaViewController.OnPlay(showAsChild: false);
    }

    private void OnExit()
    {
        PlayButtonSound();
        interactionTrackerExit.TrackInteraction();
        HideSelf().Forget();
        args.OnClose?.Invoke();
    }
}
