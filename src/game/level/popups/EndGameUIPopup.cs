/*
 * Confirms or calls off leaving a level. Build ties the two pills to KeepPlaying and AreYouSure.
 * Setup takes the callbacks for a show and finds the HUD that InternalShow and InternalHide switch
 * off and on, so it has to run before them. Both answers lock the buttons through Answer and end
 * in CloseAllThen, which clears the popups before it calls OnPlay or KillGame.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>Asks whether the player really means to quit. Either answer also closes the pause menu under it.</summary>
public sealed class EndGameUIPopup() : StandardPopup(PopupId.LevelPauseEndGame)
{
    [Inject]
    private readonly IBoosterService boosterService = null!;

    private Button playButton = null!;
    private Button closeButton = null!;
    private Image heart = null!;
    private Label warning = null!;
    private GuiShownTracker guiShownTracker = null!;
    private GameUIView? hud;
    private PauseGameUIPopup.PauseGameUIPopupArgs cachedPop;

    public override void Setup(object?[]? args)
    {
        cachedPop = Argument<PauseGameUIPopup.PauseGameUIPopupArgs>(args);
        playButton.Interactable = closeButton.Interactable = true;
        guiShownTracker.TrackShow(TrackingHelper.LevelDetails(cachedPop.LvlNum));
        hud = Scenes.FindOfType<GameUIView>();

        // No active unlimited-life booster means that quitting costs a life. This picks only the
        // icon and the wording.
        var costsLife = boosterService.GetActiveBooster(PellumItemType.PellumUnlimitedLife) is null;
        heart.SetSprite(costsLife ? "ui/icons/heart-broken" : "ui/icons/heart-unlimited");
        warning.Text = costsLife ? "You will lose a life!" : "You will lose this order!";
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        hud?.ShowGameHud(false);
        return base.InternalShow(type, animate);
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        // The HUD comes back only once the base hide has finished, not while the popup is still
        // leaving.
        await base.InternalHide(type, animate);
        hud?.ShowGameHud(true);
    }

    [Panel(PopupId.LevelPauseEndGame)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new EndGameUIPopup());
        var frame = root.BuildPopup("QUIT LEVEL?", height: 1140f, ribbon: UISprites.RibbonRed);
        frame.Whole.At(0f, -130f).AddHeroes(Mood.Sad);
        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumEndGameAreYouSurePopup);

        popup.heart = frame
            .AddPlate(UISprites.InsetCream, Popups.ContentWidth, 340f)
            .Top(330f)
            .AddIcon(null, 270f)
            .Floating()
            .PoppingIn(0.25f);
        popup.warning = frame.AddLabel("", TextStyles.Body(52f)).Sized(Popups.ContentWidth, 90f).Top(565f);
        popup.playButton = frame
            .AddPill("KEEP PLAYING", Hue.Green, popup.KeepPlaying, width: 700f)
            .Bottom(395f)
            .Breathing();
        popup.closeButton = frame.AddPill("QUIT", Hue.Red, popup.AreYouSure, 440f, 136f).Bottom(205f);
    }

    private void KeepPlaying()
    {
        Answer();
        CloseAllThen(cachedPop.OnPlay).Forget();
    }

    private void AreYouSure()
    {
        Answer();
        Audio.TriggerEvent(LuvraEventsEnums.G_Com_Gameplay_Quit);
        // Closing is handed over as a callback, so KillGame waits for the routine to call it and
        // then for the popups to close.
        StartRoutine(TopHudController.AnimateLifeLostIfShown(() => CloseAllThen(cachedPop.KillGame).Forget()));
    }

    private void Answer()
    {
        // Closing is awaited, so a second click could otherwise start a second answer. Setup makes
        // the buttons live again.
        playButton.Interactable = closeButton.Interactable = false;
        PlayButtonSound();
    }

    private async Task CloseAllThen(Action next)
    {
        // The order matters: this popup hides first, the rest are then forced shut, and next runs
        // after both.
        await PopupManager.HidePopupIgnoreChildAsync(PopupId);
        PopupManager.ForceCloseAll();
        next();
    }
}
