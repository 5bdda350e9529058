using Orvel.Halvic;
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.Level;

/// <summary>
/// The turns of a level: takes each move, whoever made it, into the board, and decides at the end of each turn what
/// follows it: the next move, the win, the loss, or the end of the last blast.
/// </summary>
public sealed class LevelTurns(
    LevelCore core,
    InputGate gate,
    InputHandler inputHandler,
    SwapController swapController,
    SwitcherHintSystem hints,
    AutoPlaySystem autoPlay,
    LevelStatistics statistics,
    LevelTutorial tutorial,
    LevelEnding ending,
    LastBlastData lastBlast,
    GameUIView gameUIView,
    IOnboardingProvider onboardingProvider,
    ISplunkForwardApi splunkForwardApi
)
{
    /// <summary>The reasons that hold back a script's moves as well as the player's.</summary>
    private const InputLocks BoardIsInFlux = InputLocks.Boosters | InputLocks.Reshuffle | InputLocks.Ended;

    /// <summary>Raised after each move, with the item that was moved and the one that it was swapped with.</summary>
    public event Action<SwitcherItem, SwitcherItem?>? CommittedMove;

    /// <summary>Raised when a press begins on the open board.</summary>
    public event Action? AnyInputMade;

    public InputState InputState =>
        !gate.IsOpen ? InputState.Disabled
        : IsBetweenTurns ? InputState.None
        : InputState.Committed;

    public bool IsBetweenTurns =>
        core.IsSetUp && core.VaskloState == VaskloState.Idle && !gate.IsClosedFor(InputLocks.Ended);

    /// <summary>Listens to the swaps, the presses and the board's turns.</summary>
    public void Attach()
    {
        // Every move comes in here, whoever made it: the swap controller's, a script's and a replay's.
        swapController.Committed += move => Commit(move);
        inputHandler.TouchBegan += NoteInput;
        core.PlaybackBegan += PlaybackBegan;
        core.TurnEnded += TurnEnded;
    }

    /// <summary>Plays a move. False if the board is closed to it or does not allow it.</summary>
    public bool Commit(BoardMove move)
    {
        hints.Interrupt();
        if (gate.IsClosedFor(BoardIsInFlux) || !core.Allows(move))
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
        tutorial.CurrentTutorialLevel?.CommittedCallback();
        CommittedMove?.Invoke(moved, other);
        return true;
    }

    /// <summary>Counts as the player having touched the board. A press between turns drops the hint until the next turn.</summary>
    public void NoteInput()
    {
        if (InputState == InputState.None)
            hints.ResetHint();
        else
            hints.Interrupt();
        AnyInputMade?.Invoke();
    }

    /// <summary>Follows the pointer, and lets the hint's timer run while the board waits for a move.</summary>
    public void Update(float delta)
    {
        inputHandler.Update();
        if (InputState == InputState.None && !inputHandler.IsAnyInputDown && !swapController.IsSwapping)
            hints.HintUpdate(delta);
    }

    public void ReportRunTime() => PellumSplunkTiming.SendCustomTiming(TimingType.VaskloRunTime, 0, splunkForwardApi);

    private void PlaybackBegan()
    {
        if (lastBlast.LastBlastActivated)
            return;

        PellumSplunkTiming.StopTiming(TimingType.VaskloFullRun, splunkForwardApi);
        gameUIView.SetMovesLeft(core.MovesLeft);
    }

    private void TurnEnded()
    {
        statistics.UpdateVaskloDependentTracking();
        if (lastBlast.LastBlastActivated)
            ending.CompleteLevel();
        else if (core.GameState == PellumGameState.Won)
            ending.WinLevel();
        else if (core.GameState == PellumGameState.Lost)
            ending.RunOutOfMoves();
        else
            PrepareNextMove();

        // The end of the turn has put every view in its cell, also those of a swap that was waiting for it.
        swapController.SwapUpdate();
    }

    private void PrepareNextMove()
    {
        tutorial.CurrentTutorialLevel?.SetupStep(core.InvalidMatch);

        // Boosters that a tutorial has just let in arm the hint themselves, when they have landed.
        if (!gate.Locks.HasFlag(InputLocks.Boosters))
            ending.ArmOrLose();
    }
}
