using Pellum.Board;

namespace Pellum.Level;

/// <summary>
/// Keeps a hint armed for the board at rest. A board that has no move left is reshuffled, and the reshuffle is shown
/// behind its swipe while the board stays closed.
/// </summary>
public sealed class LevelHint(
    LevelCore core,
    LevelPhases phases,
    SwitcherHintSystem hints,
    LevelStatistics statistics,
    GameUIView gameUIView
)
{
    /// <summary>Arms a hint for the board at rest. A board without a move is reshuffled or, failing that, lost.</summary>
    public void ArmOrLose()
    {
        if (!Rearm())
            phases.RunDry();
    }

    /// <summary>Arms a hint for the board at rest, reshuffling a board that has no move.</summary>
    /// <returns>False if the board has no move even reshuffled. It is left as it was, and the level is lost.</returns>
    public bool Rearm() =>
        ArmAround(() =>
        {
            var availability = core.CheckMoves(out var moves);
            if (availability == MoveAvailability.Reshuffled)
                statistics.ShufflesMade++;
            return (availability == MoveAvailability.None ? null : moves, availability == MoveAvailability.Reshuffled);
        });

    /// <summary>Reshuffles the board at rest, whether or not it has a move, and arms a hint for what it deals.</summary>
    /// <returns>False if no deal has a move; the board is then left as it was.</returns>
    public bool ReshuffleOnRequest() =>
        ArmAround(() =>
            BoardShuffler.ShuffleSwitcher(core.Config.Colors) is null ? (null, false) : (PossibleMoves.Search(), true)
        );

    /// <summary>Runs a step that may reshuffle the board, arms a hint for the board that it leaves, and shows the reshuffle.</summary>
    /// <returns>False if the step found no move, and so left the board as it was.</returns>
    private bool ArmAround(Func<(PossibleMoves? Moves, bool Reshuffled)> step)
    {
        hints.ResetHint();
        var before = SwitcherSnapshot.GetCurrentSwitcherGrid();
        var (moves, reshuffled) = step();
        if (moves is null)
            return false;

        hints.Arm(moves);
        if (reshuffled)
            ShowReshuffle(before);
        return true;
    }

    private void ShowReshuffle(TileColors[] before)
    {
        phases.Reshuffle(going: true);
        ShuffleShow.Play(before);
        gameUIView.ShowReshuffleSwipe(() => phases.Reshuffle(going: false));
    }
}
