using Pellum.UI;

namespace Pellum.Level;

// A won level, in the order in which the controller calls.
public sealed partial class GameUIView
{
    private const float SlideSeconds = 0.2f;
    private const float SlideHeight = 260f;
    private const float CelebrationDelay = 1f;

    /// <summary>Counts teardowns. The celebration runs on its caller, so it has to notice that its level is gone.</summary>
    private int levelsEnded;

    public event Action? LevelWonShown;

    /// <summary>The view is about to swing out to the street.</summary>
    public event Action? SwingingOut;

    /// <summary>The view is drawing back from the level-won popup.</summary>
    public event Action? Celebrating;

    /// <param name="skipCallback">Cuts the banner short.</param>
    public void ShowWonSwipe(out Action skipCallback, Action? onDone)
    {
        CanvasGroup.Interactable = false;
        ShowFullscrenMask(true);
        LevelWonShown?.Invoke();
        LevelGoalSwipe.ShowLevelCompleted(onDone, out skipCallback);
    }

    /// <summary>The top row makes way for the coin counter.</summary>
    public void TopHudLastBlastSlide()
    {
        var row = InGameHud.Transform;
        row.KillTweens();
        row.LocalMoveYTo(SlideHeight, SlideSeconds).OnComplete(() => Coins.DropCounter(SlideSeconds));
    }

    public void CoinExplosionEndCelebration()
    {
        Coins.Explode(Moves.Transform.Position);
        SetMovesCounter(0);
    }

    public void BumpCoinsByOne() => Coins.BumpCoinsByOne();

    public void ViewDisableOverlays()
    {
        PauseButton.Interactable = false;
        ShowFullscrenMask(false);
        EndLevelScreenView.SceneObject.SetActive(true);
    }

    /// <summary>Leads from the last blast into the level-won popup.</summary>
    public IEnumerator EndCelebration(
        int totalCash,
        WonGameUIPopup.WonGameUIPopupArgs popupArgs,
        Action<WonGameUIPopup>? popupCallback
    )
    {
        var level = levelsEnded;
        var steps = Celebrate(totalCash, popupArgs, popupCallback);
        while (level == levelsEnded && steps.MoveNext())
            yield return steps.Current;
    }

    public void HideWinPopup() => EndLevelScreenView.HideLevelCompleted();

    public bool IsEndLevelScreenShowing() => EndLevelScreenView.Showing;

    private IEnumerator Celebrate(
        int totalCash,
        WonGameUIPopup.WonGameUIPopupArgs popupArgs,
        Action<WonGameUIPopup>? popupCallback
    )
    {
        yield return Wait.Seconds(CelebrationDelay);
        CanvasGroup.KillTweens();
        CanvasGroup.DoFade(0f, FadeSeconds);

        var show = popupManager.ShowPopupAsync(PopupId.LevelGameWon, args: [popupArgs]);
        yield return show;
        if (!show.IsCompletedSuccessfully || show.Result.Panel is not WonGameUIPopup popup)
            yield break;

        popup.ApplyTextDelta(totalCash);
        cameraController.ActivateCamera(true);
        yield return null;
        yield return EndSequence(popup, popupArgs);
        popupCallback?.Invoke(popup);
        yield return null;
    }

    private IEnumerator EndSequence(WonGameUIPopup popup, WonGameUIPopup.WonGameUIPopupArgs popupArgs)
    {
        const int TasksFromTheStart = -1;
        battlefieldCamera.SceneObject.SetActive(false);
        if (revampService.GetConfig().UnlockTasksAtLevel == TasksFromTheStart)
        {
            SwingingOut?.Invoke();
            switcherLevel.Hide();
            switcherCamera.SceneObject.SetActive(false);
            yield return cameraController.DoCameraTransition(PellumCameraStates.PemmaCloseUp);
        }
        else
        {
            popup.FadeInHeader();
        }

        if (popupArgs.ChefHatsRecived > 0)
            popup.BigChefHat.SetActive(true);
        popup.ZoomOutCelebration += Celebrating;
    }

    private void StopCelebration()
    {
        levelsEnded++;
        InGameHud.Transform.KillTweens();
    }
}
