/*
 * Offers the way back to a level or on to the quit confirmation. Build wires the controls, and
 * Setup fits them to the onboarding state and keeps the callbacks. KeepPlaying calls OnPlay
 * directly, while AreYouSure passes the same arguments on, so KillGame is not called from here.
 */
using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The pause menu: the two volumes, a way back to the level and, after the guided levels, a way out.</summary>
public sealed class PauseGameUIPopup() : StandardPopup(PopupId.LevelPauseMenu)
{
    private const float Height = 1120f;
    private const float HeightWithoutQuit = 940f;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    private PopupFrame frame = null!;
    private VolumeControls volumes = null!;
    private Button closeButton = null!;
    private GuiShownTracker guiShownTracker = null!;
    private PauseGameUIPopupArgs cachedPop;

    /// <summary>The two ways on, shared by the menu and its confirmation. Resuming is what hides the menu.</summary>
    public readonly record struct PauseGameUIPopupArgs(Action OnPlay, Action KillGame, int LvlNum);

    public override void Setup(object?[]? args)
    {
        cachedPop = Argument<PauseGameUIPopupArgs>(args);
        volumes.Init();
        guiShownTracker.TrackShow();

        // The order of the enum's values decides: FourthLevelFinished itself still gives no way
        // out, only a later state does.
        var mayQuit = onboardingProvider.GetCurrentState() > OnboardingState.FourthLevelFinished;
        closeButton.SceneObject.SetActive(mayQuit);
        // The frame's close button shows just when QUIT does not, and the frame is then 180
        // shorter: 940 instead of 1120.
        frame.CloseButton!.SceneObject.SetActive(!mayQuit);
        frame.Whole.Sized(Popups.FrameWidth, mayQuit ? Height : HeightWithoutQuit);
    }

    [Panel(PopupId.LevelPauseMenu)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new PauseGameUIPopup());
        var frame = popup.frame = root.BuildPopup("PAUSED", Height, popup.KeepPlaying, UISprites.RibbonBlue);
        frame.Whole.At(0f, -120f).AddHeroes(Mood.Happy);
        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumLevelPauseScreen);
        popup.volumes = new VolumeControls(frame);
        frame
            .AddPill("CONTINUE", Hue.Green, popup.KeepPlaying, width: 620f)
            .Named(BackKey.ResumeButton)
            .Top(720f)
            .Breathing();
        popup.closeButton = frame.AddPill("QUIT", Hue.Red, popup.AreYouSure, 440f, 136f).Top(912f);
    }

    private void KeepPlaying()
    {
        PlayButtonSound();
        cachedPop.OnPlay();
    }

    private void AreYouSure()
    {
        PlayButtonSound();
        // The arguments travel as a single element of the type that the confirmation's Setup asks
        // for, so both popups have to agree on it.
        PopupManager.ShowPopupAsync(PopupId.LevelPauseEndGame, showAsChild: true, args: [cachedPop]).Forget();
    }
}
