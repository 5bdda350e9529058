/*
 * Wins, loses or retries the running level, and changes its moves, its speed and its sound. Win,
 * Lose and the move changes go through OnceAtRest, which marks the round as cheated and then
 * checks once a frame until the board rests before it runs the cheat. Speed, sound and Retry act
 * at once. Win sets didCheatWinThisRound when it finally runs; Retry reads that flag and Setup
 * clears it.
 */
using Pellum.Engine.Audio;
using Pellum.Level;

namespace Pellum.Tools;

// Ending the level, and changing its moves, its speed and its sound.
public sealed partial class PellumCheats
{
    private const float SlowestSpeed = 0.1f;
    private const InputLocks Arriving = InputLocks.Intro | InputLocks.Boosters | InputLocks.Reshuffle;

    private bool didCheatWinThisRound;

    public static void ToggleSound() => AudioOutput.Current.IsMuted = !AudioOutput.Current.IsMuted;

    /// <summary>
    /// Doubling zero would stay at zero, so a stopped game goes to 0.1 first, then 0.2, 0.4 and so
    /// on.
    /// </summary>
    public static void IncreaseSpeed() => Time.Scale = Time.Scale < SlowestSpeed ? SlowestSpeed : Time.Scale * 2f;

    /// <summary>
    /// Halves down to a full stop: from 0.125 to 0.0625, which is below SlowestSpeed, and then to
    /// 0.
    /// </summary>
    public static void DecreaseSpeed() => Time.Scale = Time.Scale < SlowestSpeed ? 0f : Time.Scale / 2f;

    /// <summary>Acts on an arrow that is pressed while T is held.</summary>
    public static void ModifySpeed()
    {
        if (!Input.IsKeyDown(Key.T))
            return;

        if (Input.KeyWentDown(Key.Left) || Input.KeyWentDown(Key.Right))
            Time.Scale = 1f;
        else if (Input.KeyWentDown(Key.Up))
            IncreaseSpeed();
        else if (Input.KeyWentDown(Key.Down))
            DecreaseSpeed();
    }

    public void Win() =>
        OnceAtRest(() =>
        {
            didCheatWinThisRound = true;
            gameUIView.CheatMenu.Close();
            controller.WinWithoutLastBlast();
        });

    public void Lose() => OnceAtRest(controller.RunOutOfMoves);

    public void Retry()
    {
        var isWon = didCheatWinThisRound || controller.Core.GameState == Board.PellumGameState.Won;
        if (isWon || !gameUIView.IsActiveAndEnabled)
            return;

        gameUIView.ForceDisablePopups();
        controller.OnFail();
    }

    public void IncreaseMoves() => AddMoves(1);

    public void DecreaseMoves() => AddMoves(-1);

    /// <summary>
    /// The core and the view get the same number. It stops at zero: taking a move away at 0 gives
    /// Math.Max(-1, 0), which is 0.
    /// </summary>
    private void AddMoves(int moves) =>
        OnceAtRest(() =>
            gameUIView.SetMovesLeft(controller.Core.MovesLeft = Math.Max(controller.Core.MovesLeft + moves, 0))
        );

    /// <summary>A turn that is being shown would carry on over the cheat. If the level ends first, the cheat lapses.</summary>
    private void OnceAtRest(Action cheat)
    {
        // Set before the wait, so the round counts as cheated even if the cheat lapses.
        controller.Statistics.DidCheatThisRound = true;
        StartRoutine(Run());

        IEnumerator Run()
        {
            while (!controller.Gate.IsClosedFor(InputLocks.Ended))
            {
                if (controller.IsBetweenTurns && !controller.Gate.IsClosedFor(Arriving))
                {
                    cheat();
                    yield break;
                }
                yield return null;
            }
        }
    }
}
