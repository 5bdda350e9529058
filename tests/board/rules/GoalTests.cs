/*
 * Checks when octopuses, jellies and cookies count towards the level's goal, and how a cookie runs
 * out of turns. Collected reads the count from the game actor's history, which covers the current
 * turn alone, so it has to be read before another Begin.
 */
namespace Pellum.Board.Tests;

public sealed class GoalTests
{
    private const string Corner = "RB/GY";

    [Fact]
    public void AnOctopusYieldsOneIngredientAtItsLastHitHoweverOftenItIsStruck()
    {
        using var board = new TextBoard(".B/GY", colors: "")
            .Add(new OctopusBlockerData { Health = 2 }.GetActorData())
            .Begin();
        var octopus = board.At(0, 0);
        // Health goes from 2 to 1 here and to 0 with the first blast at tick 6. The two blows
        // after that reach a dead octopus and must yield nothing.
        board.Scheduler.Invoke(octopus, SwitcherCmd.SwitcherNormalDamage, 5);
        Assert.Equal(0, Collected(board));

        board.Scheduler.Invoke(octopus, SwitcherCmd.BlastInteraction, 6);
        board.Scheduler.Invoke(octopus, SwitcherCmd.BlastInteraction, 6);
        board.Scheduler.Invoke(octopus, SwitcherCmd.DestroyBlastInteraction, 7);
        Assert.Equal(1, Collected(board));
        Assert.False(board.At(0, 0));
    }

    [Fact]
    public void AJellyGroupCountsOnceWhenItsLastCellGoesEvenIfAnEarlierBlastFollows()
    {
        using var board = new TextBoard(Corner, colors: "");
        for (int x = 0; x < 2; x++)
            board.Add(new JellyBoostData { Position = Cell(x, 0), Health = 1 }.GetActorData());
        board.Begin();
        var (first, last) = (board.At(0, 0, layer: GridLayers.Below), board.At(1, 0, layer: GridLayers.Below));

        board.Scheduler.Invoke(first, SwitcherCmd.MatchDamage, 5);
        Assert.Equal(0, Collected(board));
        board.Scheduler.Invoke(last, SwitcherCmd.MatchDamage, 20);
        // Sent after the blast of tick 20 but dated 10, so the group must remember that it has
        // been counted, whatever the order of ticks.
        board.Scheduler.Invoke(last, SwitcherCmd.DestroyBlastInteraction, 10);
        Assert.Equal(1, Collected(board));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ACookieCrossesVoidsToTheEndOfItsColumnUnlessItIsCovered(bool locked, int collected)
    {
        // The cookie starts in the top cell and has to pass the void in the middle to reach the
        // last one.
        using var board = new TextBoard("./#/.").Add(new CookieBlockerData().GetActorData());
        if (locked)
            board.Add(new SwitcherLockBlockerData { Position = Cell(0, 0, GridLayers.Top) }.GetActorData());
        Assert.Equal(collected, Collected(board.Settle()));
    }

    [Fact]
    public void ACookieThatCanGoBadLosesATurnWithEachMove()
    {
        using var board = new TextBoard("./R", colors: "").Add(
            new CookieBlockerData { CanGoBad = true, TurnsLeft = 2 }.GetActorData()
        );
        // Each EndPhase takes one turn, 2 to 1 to 0. The closing Finish stores the records, which
        // are what the assertion reads.
        board.Settle().EndPhase().Settle().EndPhase().Finish();
        Assert.Equal(
            0,
            new CookieBlocker(
                board.Records.Single(record => record.BindingTag == (int)SwitcherTags.CookieBlocker)
            ).TurnsLeft
        );
    }

    private static int Collected(TextBoard board) =>
        board.History(board.Scheduler.GameActor, SwitcherCmd.CollectedObjective).Count;
}
