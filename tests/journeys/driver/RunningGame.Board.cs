using Pellum.App;
using Pellum.Level;

namespace Pellum.Journeys;

public sealed partial class RunningGame
{
    /// <summary>Makes a move with the pointer, and waits until the board is at rest or the level is over.</summary>
    public void Make(BoardMove move)
    {
        var board = Get<GameMonoData>(InjectionContainers.PellumGame);
        if (move.IsTap)
            Host.Click(board.BoardToScreen(move.From));
        else
            Host.Drag(board.BoardToScreen(move.From), board.BoardToScreen(move.To), frames: 2);

        Until(
            () =>
                Controller.Gate.Locks.HasFlag(InputLocks.Ended)
                || (Controller.InputState == InputState.None && !Controller.SwapController.IsSwapping),
            "the board to rest"
        );
    }

    /// <summary>Makes the moves that a guided level teaches, if this is one.</summary>
    public void FollowTheHand()
    {
        while (
            Controller.CurrentTutorialLevel?.CurrentStep is { StepType: Tutorial.TutorialStepType.MatchHighLight } step
        )
            Make(step.Move);
    }
}
