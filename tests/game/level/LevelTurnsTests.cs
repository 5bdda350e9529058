/*
 * Checks a player's move from its commit to the end of its turn: when it is accepted, what it
 * costs, and which phase, input state and hint follow. Build begins the level, wires LevelTurns to
 * the shared LevelParts and attaches it. A test then commits a move found by PossibleMoves.Search
 * and, where the end of the turn matters, steps frames with Settle. The level must have begun
 * before the search, which is handed no board and works on the current one.
 */
using Orvel.Halvic;
using Pellum.Engine;
using Pellum.Level;
using Pellum.MetaGame;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelTurnsTests
{
    /// <summary>
    /// Swapping the B of the upper row with the R on its right lines up three R, so the search has
    /// a move to find.
    /// </summary>
    private const string WithAMove = "RRBRY/GYPG5";

    /// <summary>A player who has yet to finish the story is given back a move spent with five or fewer left; one who has finished it is not.</summary>
    [Theory]
    [InlineData(OnboardingState.NarrativeLevelOne, 6)]
    [InlineData(OnboardingState.NarrativeGameplayDone, 6)]
    [InlineData(OnboardingState.FirstCutscenesDone, 5)]
    [InlineData(OnboardingState.Done, 5)]
    public void AMoveIsPlayedToTheEndOfItsTurnAndTheNextIsHinted(OnboardingState onboarding, int movesAfter)
    {
        using var hud = new HudHarness();
        hud.Game.Get<IOnboardingProvider>().SetCurrentState(onboarding);
        // Six moves less the one played leaves five, the highest count at which the move is given
        // back: 6 again for the first two states, 5 for the others.
        var (turns, parts) = Build(hud, Drawn(Open, moves: 6));
        var committed = new List<SwitcherItem>();
        turns.CommittedMove += (moved, _) => committed.Add(moved);
        var move = PossibleMoves.Search().Matches[0].Move;
        // Read before the commit, since the piece leaves this cell with the move.
        var moved = hud.Core.ItemAt(move.From);

        Assert.True(turns.Commit(move));
        Assert.Equal((InputState.Committed, LevelPhase.Turn), (parts.Phases.InputState, parts.Phases.Phase));
        Assert.Null(parts.Hints.First);
        Settle(hud);

        Assert.Equal(InputLocks.None, parts.Gate.Locks);
        Assert.Equal([moved!], committed);
        Assert.Equal(
            (movesAfter, InputState.None, LevelPhase.Open),
            (hud.Core.MovesLeft, parts.Phases.InputState, parts.Phases.Phase)
        );
        Assert.NotNull(parts.Hints.First);
        Assert.Empty(parts.Reports.Failed);
    }

    /// <summary>A script's move goes through a board that the script has closed, but nobody's while the board changes under it.</summary>
    [Theory]
    [InlineData(InputLocks.None, true)]
    [InlineData(InputLocks.Script, true)]
    [InlineData(InputLocks.Paused, true)]
    [InlineData(InputLocks.Boosters, false)]
    [InlineData(InputLocks.Reshuffle, false)]
    [InlineData(InputLocks.Ended, false)]
    public void AMoveIsRefusedOnlyWhileTheBoardIsInFlux(InputLocks locks, bool played)
    {
        using var hud = new HudHarness();
        var (turns, parts) = Build(hud, Drawn(WithAMove));
        var committed = 0;
        turns.CommittedMove += (_, _) => committed++;
        parts.Gate.Locks = locks;

        Assert.Equal(played, turns.Commit(PossibleMoves.Search().Matches[0].Move));
        Assert.Equal(played ? 1 : 0, committed);
        // No frame is stepped here, so an accepted move still shows as running and a refused one
        // has left the kernel idle.
        Assert.Equal(played ? VaskloState.Running : VaskloState.Idle, hud.Core.VaskloState);
    }

    [Fact]
    public void TheLastMoveThatLeavesTheGoalUnmetEndsThePlayAsLost()
    {
        using var hud = new HudHarness();
        // A goal of 99 is out of reach of one move, so the play runs out of moves and stops at the
        // offer.
        hud.StartLevel(goal: 99, moves: 1);
        var (turns, parts) = Build(hud, Drawn(WithAMove, moves: 1));

        Assert.True(turns.Commit(PossibleMoves.Search().Matches[0].Move));
        Settle(hud);

        Assert.Equal(
            (0, InputState.Disabled, LevelPhase.Offer),
            (hud.Core.MovesLeft, parts.Phases.InputState, parts.Phases.Phase)
        );
        Assert.True(parts.Gate.IsClosedFor(InputLocks.Ended));
        Assert.Null(parts.Hints.First);
    }

    private static (LevelTurns, LevelParts) Build(HudHarness hud, LevelOutput level)
    {
        hud.Core.Begin(level, seed: 1);
        var parts = new LevelParts(hud);
        var input = new InputHandler(parts.Swaps, parts.Gate, new InputActionAsset("MainInputPress", "MainInputPos"));
        var turns = new LevelTurns(
            hud.Core,
            parts.Phases,
            input,
            parts.Swaps,
            parts.Hints,
            parts.Hint,
            new AutoPlaySystem(hud.Core, new GameplayConsoleData()),
            parts.Statistics,
            parts.Tutorial,
            hud.Hud,
            hud.Game.Get<IOnboardingProvider>(),
            new SplunkForwardApi(null, null)
        );
        turns.Attach();
        return (turns, parts);
    }

    private static void Settle(HudHarness hud)
    {
        // The cap of 2000 frames turns a turn that never ends into a failed assertion instead of a
        // hang.
        for (var frame = 0; hud.Core.VaskloState != VaskloState.Idle && frame < 2000; frame++)
            hud.Host.Step();
        // One frame more, for what is done once the kernel is idle.
        hud.Host.Step();
    }
}
