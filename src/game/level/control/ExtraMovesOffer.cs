using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The offer of more moves to a level that has run out of them, and the board's return to play if one is bought.</summary>
public sealed class ExtraMovesOffer(
    LevelCore core,
    LevelPhases phases,
    GameUIView gameUIView,
    PopupManager2 popupManager,
    IUIService uiService,
    LevelStatistics statistics,
    PellumGameSoundExtension sound
)
{
    private GamePlayLevelContext context = null!;
    private Action declined = null!;

    /// <param name="declined">Called when the player turns the offer down.</param>
    public void Make(GamePlayLevelContext level, Action declined)
    {
        (context, this.declined) = (level, declined);
        Show(showHidden: false);
    }

    private void Show(bool showHidden)
    {
        gameUIView.ShowGameHud(false);
        var offer = new EGPUIPopup.EGPUIPopupArgs(
            PlayOn,
            declined,
            ShowBoard,
            context.LevelNumber,
            showHidden,
            context.GameRoundId
        );
        popupManager.ShowPopupAsync(PopupId.EGPPop, showAsChild: false, animate: true, args: [offer]).Forget();
    }

    private void PlayOn(EGPPopupResult result)
    {
        sound.PlayOn();
        statistics.EgpsUsed++;
        gameUIView.EGPPlayOn(core.MovesLeft + result.AmountOfMoves);
        gameUIView.ShowGameHud(true);
        phases.PlayOn(result.AmountOfMoves);
    }

    /// <summary>The player wants a look at the board. A tap anywhere brings the offer back.</summary>
    private void ShowBoard()
    {
        gameUIView.EGPShowBoard();
        uiService.BlockInteractions();
        uiService.AddCallback(ShowHidden);
    }

    private void ShowHidden()
    {
        if (popupManager.IsAnyPanelActive())
            return;

        // The screen stays blocked, and this return spent, until the offer is up again; the offer lets taps through.
        uiService.BlockInteractions();
        gameUIView.ShowFullscrenMask(true);
        gameUIView.ShowEGPVignette(false);
        Show(showHidden: true);
    }
}
