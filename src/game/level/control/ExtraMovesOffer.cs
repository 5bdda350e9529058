using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The offer of more moves to a level that has run out of them, and the board's return to play if one is bought.</summary>
public sealed class ExtraMovesOffer(
    LevelCore core,
    InputGate gate,
    GameUIView gameUIView,
    PopupManager2 popupManager,
    IUIService uiService,
    LevelStatistics statistics,
    PellumGameSoundExtension sound
)
{
    private GamePlayLevelContext context = null!;
    private Action playingOn = null!;
    private Action declined = null!;

    /// <param name="playingOn">Called once the moves are added and the board is open again.</param>
    /// <param name="declined">Called when the player turns the offer down.</param>
    public void Make(GamePlayLevelContext level, Action playingOn, Action declined)
    {
        (context, this.playingOn, this.declined) = (level, playingOn, declined);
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
        core.PlayOn(result.AmountOfMoves);
        gameUIView.EGPPlayOn(core.MovesLeft);
        gameUIView.ShowGameHud(true);
        gate.Open(InputLocks.Ended);
        playingOn();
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

        uiService.AllowInteractions();
        gameUIView.ShowFullscrenMask(true);
        gameUIView.ShowEGPVignette(false);
        Show(showHidden: true);
    }
}
