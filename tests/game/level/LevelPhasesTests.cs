using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelPhasesTests
{
    /// <summary>
    /// A level walked through every phase: each move sets the board's reasons and the simulation as its phase asks, holds
    /// come and go without changing the phase, each end is handed to its handler once, and no end is undone by another.
    /// </summary>
    [Fact]
    public void EachMoveBetweenPhasesClosesAndOpensTheBoardAsItsPhaseAsksAndRaisesItsEndOnce()
    {
        using var hud = new HudHarness();
        hud.Core.Begin(Drawn(Open, moves: 3), seed: 1);
        var gate = new InputGate();
        var heard = new List<string>();
        var hints = new SwitcherHintSystem(null!);
        var phases = new LevelPhases(hud.Core, gate, new SwapController(hud.Core, gate, null!, null!), hints);
        phases.RanOut += () => heard.Add("ran out");
        phases.PlayingOn += () => heard.Add("playing on");
        phases.RanDry += () => heard.Add("ran dry");
        phases.Won += blast => heard.Add($"won {blast}");
        phases.Completed += () => heard.Add("completed");

        (LevelPhase, InputLocks, VaskloState) State() => (phases.Phase, gate.Locks, hud.Core.VaskloState);

        phases.Await(InputLocks.Script);
        Assert.Equal((LevelPhase.Intro, InputLocks.Script, VaskloState.Idle), State());
        phases.Hold(InputLocks.Paused, held: true);
        phases.Hold(InputLocks.Script, held: false);
        Assert.Equal((LevelPhase.Open, InputLocks.Paused), (phases.Phase, gate.Locks));
        phases.Hold(InputLocks.Paused, held: false);
        Assert.Equal(
            (LevelPhase.Open, InputLocks.None, InputState.None),
            (phases.Phase, gate.Locks, phases.InputState)
        );

        // An offer is left only by its answer, and an ended level stays ended.
        phases.RunOut();
        phases.RunOut();
        phases.Win(blast: true);
        Assert.Equal((LevelPhase.Offer, InputLocks.Ended, VaskloState.Running), State());
        Assert.False(phases.TakesMoves);
        phases.PlayOn(5);
        Assert.Equal((LevelPhase.Open, InputLocks.None, VaskloState.Idle), State());
        Assert.Equal(8, hud.Core.MovesLeft);

        // A banner that ends after the level has does not take it back to play.
        phases.Await(InputLocks.Intro);
        phases.RunDry();
        phases.Open();
        phases.Win(blast: false);
        phases.EndTurn();
        Assert.Equal((LevelPhase.Ended, InputLocks.Ended, VaskloState.Running), State());

        phases.Restart();
        phases.Win(blast: false);
        Assert.Equal(LevelPhase.LastBlast, phases.Phase);
        phases.EndTurn();
        Assert.Equal((LevelPhase.Ended, InputLocks.Ended, VaskloState.Running), State());

        Assert.Equal(["ran out", "playing on", "ran dry", "won False", "completed"], heard);
    }
}
