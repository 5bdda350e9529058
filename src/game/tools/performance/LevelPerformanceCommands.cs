/*
 * Plays a few moves by script through console commands that run as coroutines. Each waits for the
 * game to reach a state, then acts on the controller it finds. The waits are bounded, so a level
 * that never appears delays a run but does not hang it, and the steps after them cope with a
 * missing controller.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Gameplay.PerfTracking;

/// <summary>Makes a few moves in a level, for a performance run that has nobody to make them.</summary>
public sealed class PerformanceTestCommand
{
    private const long ControllerTimeoutMs = 10_000;
    private const long FirstLevelTimeoutMs = 30_000;
    private const long BoardTimeoutMs = 20_000;
    private const float PauseSeconds = 3f;

    /// <summary>
    /// Searches the scenes on each read, so it follows a change of level and is null without one.
    /// </summary>
    private static PellumGameController? Controller => Scenes.FindOfType<PellumGameController>();

    [CMDCommand]
    public IEnumerator PerformTutorialInput()
    {
        yield return UntilController(FirstLevelTimeoutMs);
        Controller?.Hints.DisplayHint = false;
        yield return Wait.Seconds(PauseSeconds);
        Controller?.NoteInput();
    }

    [CMDCommand]
    public IEnumerator MakeAMove()
    {
        // The condition itself presses the button: it is tried until a click succeeds, which ends
        // the wait.
        yield return new WaitUntilOrTimeout(
            () => Scenes.FindOfType<PreGameUIPopup>() is not null && NamedButtons.Click(ButtonNames.Play),
            ControllerTimeoutMs
        );
        yield return UntilController(ControllerTimeoutMs);
        yield return MakeAMoveInSwitcher(matchIndex: 0);
        yield return Wait.Seconds(1f);
    }

    [CMDCommand]
    public IEnumerator MakeTutorialMoves()
    {
        yield return UntilController(ControllerTimeoutMs);
        for (var matchIndex = 0; matchIndex < 2; matchIndex++)
        {
            yield return MakeAMoveInSwitcher(matchIndex);
            yield return Wait.Seconds(PauseSeconds);
        }
    }

    private static WaitUntilOrTimeout UntilController(long timeoutMs) => new(() => Controller is not null, timeoutMs);

    private static IEnumerator MakeAMoveInSwitcher(int matchIndex)
    {
        // Without a controller the comparison is false, so this waits out its 20 seconds.
        // MakeAMove then takes 10 + 10 + 20 + 1 = 41 seconds and makes no move.
        yield return new WaitUntilOrTimeout(() => Controller?.InputState == InputState.None, BoardTimeoutMs);
        // Checked again because the wait may have ended by timeout.
        if (Controller is { IsBetweenTurns: true } controller)
            yield return controller.MakeMove(controller.FindPossibleMatch(matchIndex).Move);
    }
}
