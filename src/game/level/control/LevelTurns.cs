using Orvel.Halvic;
using Pellum.MetaGame;
using Pellum.Shell;

namespace Pellum.Level;

/// <summary>
/// The turns of a level: takes each move, whoever made it, into the board, follows the pointer and the swap it makes,
/// and sets the next move up when a turn ends with the level still on.
/// </summary>
public sealed class LevelTurns(
    LevelCore core,
    LevelPhases phases,
    InputHandler inputHandler,
    SwapController swapController,
    SwitcherHintSystem hints,
    LevelHint hint,
    AutoPlaySystem autoPlay,
    LevelStatistics statistics,
    LevelTutorial tutorial,
    GameUIView gameUIView,
    IOnboardingProvider onboardingProvider,
    ISplunkForwardApi splunkForwardApi
)
{
    /// <summary>Raised after each move, with the item that was moved and the one that it was swapped with.</summary>
    public event Action<SwitcherItem, SwitcherItem?>? CommittedMove;

    /// <summary>Raised when a press begins on the open board.</summary>
    public event Action? AnyInputMade;

    /// <summary>Listens to the swaps, the presses, the board's turns and the phases that hand the board back.</summary>
    public void Attach()
    {
        // Every move comes in here, whoever made it: the swap controller's, a script's and a replay's.
        swapController.Commit = Commit;
        inputHandler.TouchBegan += NoteInput;
        core.PlaybackBegan += PlaybackBegan;
        core.TurnEnded += TurnEnded;
        phases.TurnOver += PrepareNextMove;
        phases.PlayingOn += hint.ArmOrLose;
    }

    /// <summary>Plays a move. False if the board is closed to it or does not allow it.</summary>
    public bool Commit(BoardMove move)
    {
        hints.Interrupt();
        if (!phases.TakesMoves || !core.Allows(move))
            return false;

        var (moved, other) = (core.ItemAt(move.From)!, move.IsTap ? null : core.ItemAt(move.To));
        var duringPlayback = core.VaskloState == VaskloState.DoneRunning;
        hints.ResetHint();
        autoPlay.RegisterMove(
            move,
            moved.IsBooster,
            voidMove: !move.IsTap && other is null,
            duringPlayback ? core.Player.CurrentTick : 0
        );
        if (duringPlayback)
            statistics.AsyncMatchesMade++;

        core.RefundsLastMoves = onboardingProvider.GetCurrentState() <= OnboardingState.NarrativeGameplayDone;
        PellumSplunkTiming.StartTiming(TimingType.VaskloFullRun);
        core.Play(move);
        phases.BeginTurn();
        tutorial.CurrentTutorialLevel?.CommittedCallback();
        CommittedMove?.Invoke(moved, other);
        return true;
    }

    /// <summary>Counts as the player having touched the board. A press between turns drops the hint until the next turn.</summary>
    public void NoteInput()
    {
        if (phases.InputState == InputState.None)
            hints.ResetHint();
        else
            hints.Interrupt();
        AnyInputMade?.Invoke();
    }

    /// <summary>Follows the pointer and the swap, and lets the hint's timer run while the board waits for a move.</summary>
    public void Update(float delta)
    {
        inputHandler.Update();
        swapController.SwapUpdate();
        if (phases.InputState == InputState.None && !inputHandler.IsAnyInputDown && !swapController.IsSwapping)
            hints.HintUpdate(delta);
#if CHEAT_ENABLED
        if (
            Input.KeyWentUp(Key.K)
            && !Engine.UI.UiInput.IsTyping
            && phases.InputState == InputState.None
            && !swapController.IsSwapping
        )
            hint.ReshuffleOnRequest();
#endif
    }

    public void ReportRunTime() => PellumSplunkTiming.SendCustomTiming(TimingType.VaskloRunTime, 0, splunkForwardApi);

    private void PlaybackBegan()
    {
        if (phases.Phase == LevelPhase.LastBlast)
            return;

        PellumSplunkTiming.StopTiming(TimingType.VaskloFullRun, splunkForwardApi);
        gameUIView.SetMovesLeft(core.MovesLeft);
    }

    private void TurnEnded()
    {
        statistics.UpdateVaskloDependentTracking();
        phases.EndTurn();

        // The end of the turn has put every view in its cell, those of a swap that was waiting for it too: it is
        // played now, before a frame shows its pieces back where they began or a pause can drop it.
        swapController.SwapUpdate();
    }

    private void PrepareNextMove()
    {
        tutorial.CurrentTutorialLevel?.SetupStep(core.InvalidMatch);

        // Boosters that a tutorial has just let in arm the hint themselves, when they have landed.
        if (!phases.Gate.IsClosedFor(InputLocks.Boosters))
            hint.ArmOrLose();
    }
}
