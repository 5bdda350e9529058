using Pellum.App;
using Pellum.MetaGame;

namespace Pellum.Level;

public sealed partial class PellumGameController
{
    [Inject]
    private readonly LevelEnding ending = null!;

    [Inject]
    private readonly EndGameSequenceSystem endGame = null!;

    [Inject]
    private readonly IGameCallbackApi gameParameters = null!;

    /// <summary>Ends play as won: the moves left become power-ups, and those go off.</summary>
    public void WinLevel() => ending.WinLevel();

    /// <summary>Ends play as won, pays for the power-ups that the last blast would have had, and skips the blast.</summary>
    public void WinWithoutLastBlast() => ending.WinWithoutLastBlast();

    /// <summary>Ends play as lost, and offers more moves.</summary>
    public void RunOutOfMoves() => ending.RunOutOfMoves();

    /// <summary>The player has declined more moves: the chef droops and her customer walks off.</summary>
    public void OnFail() => ending.OnFail();

    public void GiveUp() => ending.GiveUp();

    public void OnLeave() => ending.OnLeave();

    public void OnPlayNext() => ending.OnPlayNext();

    private void CompleteLevel() => ending.CompleteLevel();

    private void FailForLackOfMoves() => ending.FailForLackOfMoves();
}
