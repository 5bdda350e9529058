/*
 * Tests a running level from the player's side: moves, hints, pauses, boosters and the ways a
 * level can end. LevelTable opens a drawn level and makes moves or presses, and the host then
 * steps frames until the board opens, a popup shows or a phase is reached. The checks read the
 * controller's Phases and Gate, the moves left in Core, and Results, which gathers the reported
 * endings and so shows whether one was reported twice. Timing matters throughout, since many cases
 * act while a turn is still playing back.
 */
using Orvel.Constants;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using Vasklo;
using static Pellum.Board.BoardSize;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class ControllerTests
{
    /// <summary>
    /// Three colours in diagonal stripes, so that no swap makes a match. The test adds further rows
    /// below.
    /// </summary>
    private const string Dead = "RGPRGP1/GPRGPR#/PRGPRG#/RGPRGP#";

    [Fact]
    public void ADragSwapsABadOneReturnsAndAClickFires()
    {
        using var table = new LevelTable();
        table.Open(Drawn("RRBRY/GYPG5/-BYPG"));

        // Swapping G and Y here lines nothing up, so the pieces go back and the 20 moves stay. The
        // tap then fires the strip piece in the bottom row and costs one.
        MakeAndWait(table, new(2, 5, 3, 5));
        Assert.Equal((20, SwitcherTags.GreenPiece), (table.Core.MovesLeft, TagAt(2, 5)));
        MakeAndWait(table, BoardMove.Tap(2, 4));
        Assert.Equal(19, table.Core.MovesLeft);
        Assert.NotEqual(SwitcherTags.StripPiece, TagAt(2, 4));

        table.Open(Drawn("RRBRY/GYPG5/-BYPG"));
        // The drag ends three columns to the left but one row up. It still counts as a swap to the
        // left, which makes three reds in the top row.
        table.Host.Drag(table.ScreenOf(SwitcherUtil.Cell(5, 6)), table.ScreenOf(SwitcherUtil.Cell(2, 7)), frames: 1);
        table.UntilOpen();
        Assert.Equal(19, table.Core.MovesLeft);
    }

    [Fact]
    public void ATutorialsCellsAreTheOnlyOnesThatMove()
    {
        using var table = new LevelTable();
        table.Open(Drawn("RRBRY/GYPG5/-BYPG"));
        // Once cells are listed here, a tap or swap elsewhere does nothing, even the strip piece
        // that fires in the test above.
        table.Controller.SwapController.EnabledPieces.AddRange(SwitcherUtil.Cell(4, 6), SwitcherUtil.Cell(5, 6));

        MakeAndWait(table, BoardMove.Tap(2, 4));
        MakeAndWait(table, new(2, 4, 3, 4));
        Assert.Equal(20, table.Core.MovesLeft);
        MakeAndWait(table, new(5, 6, 4, 6));
        Assert.Equal(19, table.Core.MovesLeft);
    }

    [Fact]
    public void AHintNodsAfterAPauseAndAPressThatMakesNoMoveDropsIt()
    {
        using var table = new LevelTable();
        table.Open(Drawn("RRBRY/GYPG5"));
        var piece = table.Controller.Hints.First!;
        var home = piece.Transform.LocalPosition;

        // Stops a tenth of a second short of the hint; the next step takes it 0.2 seconds past.
        // The hinted red would move left to make its match, so its nod lowers X.
        table.Host.StepFor(SwitcherHintSystem.TIME_BEFORE_HINT - 0.1f);
        Assert.Equal(home, piece.Transform.LocalPosition);
        table.Host.StepFor(0.3f);
        Assert.True(piece.Transform.LocalPosition.X < home.X);
        // The press is on another cell and makes no move, yet it puts the hinted piece straight
        // back.
        table.Host.Press(table.ScreenOf(SwitcherUtil.Cell(2, 5)));
        Assert.Equal(home, piece.Transform.LocalPosition);

        // Until a turn arms another, no hint comes back.
        table.Host.Release(table.ScreenOf(SwitcherUtil.Cell(2, 5)));
        table.Host.StepFor(2 * SwitcherHintSystem.TIME_BEFORE_HINT);
        Assert.Equal((home, null), (piece.Transform.LocalPosition, table.Controller.Hints.First));

        // Even a swap that is returned arms a hint again.
        MakeAndWait(table, new(2, 5, 3, 5));
        Assert.NotNull(table.Controller.Hints.First);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void AWinBlastsTheMovesLeftAndIsReportedOnce(int moves, bool impatient)
    {
        using var table = new LevelTable();
        table.Open(Drawn("-RBG1/BGYPR", moves));
        // The strip piece clears the top row with the goal at its end, so the level is won with
        // moves - 1 left.
        table.Make(BoardMove.Tap(2, 6));
        table.Game.Until(() => table.Core.GameState == PellumGameState.Won, "the win");
        // Runs only for the impatient case: Space is pressed frame after frame until the result
        // arrives, with 600 frames as a limit so that a stuck level cannot hang the test.
        for (var frame = 0; impatient && table.Results.Count == 0 && frame < 600; frame++)
            table.Host.PressKey(Key.Space);

        table.Game.Click("CONTINUE");
        table.Game.Until(() => table.TimesLeft > 0, "the level to be left");
        var result = Assert.Single(table.Results);
        Assert.Equal((GameEndReason.Victory, moves - 1), (result.GameEndReason, result.MovesLeft));
        // Each move left pays at least 2, with some room above: 6 to 12 for four moves and 0 to 6
        // for one.
        Assert.InRange(result.CashCalculation.PowerUpCash, 2 * (moves - 1), 2 * moves + 4);

        table.Open(Drawn(Open));
        // Giving up afterwards must not carry over any of the cash or hats from the win.
        table.Controller.GiveUp();
        Assert.Equal((0, 0), (table.Results[1].CashCalculation.TotalCashEarned, table.Results[1].ChefHatsEarned));
    }

    [Fact]
    public void OutOfMovesOffersFiveMoreAndDecliningFailsOnce()
    {
        using var table = new LevelTable();
        // Cash for accepting the offer; without enough of it PLAY ON could not be counted on to
        // add the moves.
        table.Game.Give(PellumItemType.Cash, 500);
        table.Open(Drawn(Open, moves: 1));
        table.Make(PossibleMoves.Search().Matches[0].Move);

        table.Game.UntilPopup(PopupId.EGPPop);
        Assert.Equal(LevelPhase.Offer, table.Controller.Phases.Phase);
        // SEE BOARD hides the offer without answering it, and a click on the bare board brings it
        // back.
        table.Game.Click("SEE BOARD");
        table.Game.Until(() => !table.Get<PopupManager2>().IsAnyPanelActive(), "the offer to make way");
        table.Host.Click(Screen.Size / 2);
        table.Game.Click("PLAY ON");
        table.UntilOpen();
        Assert.Equal((5, LevelPhase.Open), (table.Core.MovesLeft, table.Controller.Phases.Phase));
        Assert.NotNull(table.Controller.Hints.First);

        table.Host.StepFor(1);
        // Set directly, so that the next move reaches a second offer without four more turns.
        // Accepting the first offer must leave no result behind, as a single one is expected at
        // the end.
        table.Core.MovesLeft = 1;
        table.Make(PossibleMoves.Search().Matches[0].Move);
        table.Game.Click("GIVE UP");
        table.Host.StepFor(3);
        Assert.Equal(GameEndReason.MissionFailed, Assert.Single(table.Results).GameEndReason);
        Assert.Equal(ChefClips.Droop.Name, table.Get<RecipeViewManager>().ChefObject!.ChefAnim.StateOf());
    }

    [Fact]
    public void ADeadBoardClosesForItsReshuffleAndAHopelessOneFailsOnce()
    {
        using var table = new LevelTable();
        table.Open(Drawn($"{Dead}/#######/######-", colors: "RGP"));
        table.Make(BoardMove.Tap(7, 3));
        // Locks must equal Reshuffle exactly, so the wait ends only when nothing else still holds
        // the board shut.
        table.Game.Until(() => table.Controller.Gate.Locks == InputLocks.Reshuffle, "the reshuffle");
        table.UntilOpen();
        Assert.True(PossibleMoves.Search().Any);

        // Once the strip piece has fired there are no coloured pieces to shuffle, so the level
        // ends rather than trying again.
        table.Open(Drawn("5#-"));
        table.Make(BoardMove.Tap(5, 5));
        table.Host.StepFor(8);
        Assert.Equal(GameEndReason.NoMoreMoves, Assert.Single(table.Results).GameEndReason);
        Assert.Equal(LevelPhase.Ended, table.Controller.Phases.Phase);
    }

    [Fact]
    public void TheBoardOpensOnlyWhenTheLastBoosterHasLandedAndThePauseIsOver()
    {
        using var table = new LevelTable();
        const PellumItemType bomb = PellumItemType.PellumPreGameBoosterBomb;
        table.Start(Drawn(Open), 1, bomb, bomb, bomb);
        table.UntilOpen();
        // The cell without a piece in Open and the three bombs make four.
        Assert.Equal(CELL_COUNT - 4, EntityManager.GetEntityGroupCount(SwitcherGroups.PIECE));

        table.Start(Drawn(Open), 1, bomb);
        table.Host.StepFor(1);
        // Paused while the booster is still on its way. Five seconds later Paused has to be the
        // only lock left, so the booster's own lock neither outlives the pause nor opens the board
        // under it.
        table.Controller.SetPaused(true);
        table.Host.StepFor(5);
        Assert.Equal(InputLocks.Paused, table.Controller.Gate.Locks);

        // Starts over a level that is still paused, so the board opens only if that pause does not
        // carry over.
        table.Start(Drawn("RRBR5"), 1, bomb);
        table.UntilOpen();
    }

    [Fact]
    public void PauseHoldsTheBoardAndQuitFailsOnce()
    {
        using var table = new LevelTable();
        table.Open(Drawn(Open));
        table.Host.ClickWhenReady(table.Get<GameUIView>().PauseButton);
        Assert.Equal(InputState.Disabled, table.Controller.InputState);
        table.Game.Click("CONTINUE");
        table.UntilOpen();

        table.Host.ClickWhenReady(table.Get<GameUIView>().PauseButton);
        table.Game.Click("QUIT");
        // The pause menu and its confirmation both have a QUIT button, so the test waits for the
        // second popup by its id before clicking again.
        table.Game.UntilPopup(PopupId.LevelPauseEndGame);
        table.Host.StepFor(1);
        table.Game.Click("QUIT");
        table.Host.StepFor(3);
        Assert.Equal(GameEndReason.QuitButton, Assert.Single(table.Results).GameEndReason);
    }

    [Fact]
    public void ARefusedLevelGivesItsLifeBackAndIsLeftAFrameLater()
    {
        using var table = new LevelTable();
        // Takes a life first, so that the count of 5 at the end proves it was given back.
        table.Get<ILifeService>().UseLife(1, 1);
        var context = new GamePlayLevelContext
        {
            Level = Drawn(Open, moves: 0),
            Recipe = SingleRecipe.Burger,
            Truck = PellumItemType.PellumHamburgerTruck,
            Source = LoadGameSource.LandingScreen,
        };
        table.Get<IGameSetup>().Init(context);
        table.Get<IGameSetup>().SetupLevel(context);
        // Leaving must not happen inside SetupLevel itself; it comes with the next frame.
        Assert.Equal(0, table.TimesLeft);

        table.Host.StepFor(1);
        Assert.Equal((1, 5), (table.TimesLeft, table.Game.Lives));
        Assert.Empty(table.Results);
        Assert.Contains("movesLimit", Assert.Single(table.Host.Errors).Message);
    }

    [Fact]
    public void TheSceneCanBeLeftBeforeItsLevelStartsAndInMidTurn()
    {
        // Jobs are not run inline here, so work begun by Init may still be unfinished when the
        // scene is torn down.
        using var table = new LevelTable((folder, now) => new HeadlessHost(folder, now, inlineJobs: false));
        var setup = table.Get<IGameSetup>();
        setup.Init(
            new()
            {
                Level = Drawn(Open),
                Recipe = SingleRecipe.Burger,
                Truck = TruckConstants.StartingTruck,
            }
        );
        table.Host.SetFocus(false);
        setup.TeardownGame(unloadTruck: false);

        table.Open(Taster("fireworks"));
        // Reports the swap as done directly, which starts a turn; the teardown follows at once,
        // with the turn unfinished. The second teardown must pass without an error, and the next
        // level must play normally.
        table.Controller.SwapDoneCallback(new(6, 2, 7, 2));
        setup.TeardownGame(unloadTruck: true);
        setup.TeardownGame(unloadTruck: true);
        table.Host.StepFor(1);

        table.Open(Drawn(Open));
        MakeAndWait(table, PossibleMoves.Search().Matches[0].Move);
        Assert.Equal(19, table.Core.MovesLeft);
        Assert.Empty(table.Host.Errors);
    }

    /// <summary>
    /// The swap is played in the frame in which the turn ends, so that its pieces never stand back in their cells and a
    /// pause in that frame does not lose it.
    /// </summary>
    [Fact]
    public void ASwapThatPlaybackHasNoRoomForBecomesTheNextTurnAsTheTurnEnds()
    {
        using var table = new LevelTable();
        table.Open(Drawn("RRBR#|/GYPG#R/#####B/5####G"));
        // Fires the column strip on the right, well away from the swap that follows at the left of
        // the top row.
        table.Make(BoardMove.Tap(6, 7));
        table.Game.Until(
            () => table.Core.Player.IsBrinmoRunning && table.Core.Player.TimeLeftRunning <= 15,
            "the end of the playback"
        );
        table.Make(new(4, 7, 3, 7));
        Assert.True(table.Controller.SwapController.IsSwapping);

        table.Game.Until(() => !table.Core.Player.IsBrinmoRunning, "the end of the turn");
        // No frame is stepped between the wait and this check, so the swap has already become a
        // turn when the playback is first seen to have stopped.
        Assert.Equal(
            (false, VaskloState.Running),
            (table.Controller.SwapController.IsSwapping, table.Core.VaskloState)
        );
        table.Controller.SetPaused(true);
        table.Host.StepFor(1);
        table.Controller.SetPaused(false);
        table.UntilOpen();
        // Both moves are paid for, 20 - 2 = 18. No async match shows that the swap was played as
        // its own turn and not merged into the playback.
        Assert.Equal((18, 0), (table.Core.MovesLeft, table.Controller.Statistics.AsyncMatchesMade));
    }

    [Fact]
    public void ASwapWaitingForTheEndOfAWinningPlaybackIsDroppedAndPutBack()
    {
        using var table = new LevelTable();
        var level = Drawn("RRBR#|/GYPG#R/#####B/#####1", moves: 4);
        // Without spawners nothing new falls in, so the board holds just the drawn pieces that
        // remain.
        level.Level.Spawners.Clear();
        table.Open(level);
        table.Make(BoardMove.Tap(6, 7));
        table.Game.Until(() => table.Core.Player.IsBrinmoRunning, "the playback");

        // The swap is begun just before the win closes the playback to moves, and so has to wait for its end.
        var scheduler = table.Core.Scheduler;
        // The playback is scheduled ahead, so the tick at which matching closes can be looked up
        // before it comes. The swap starts once that tick is at most nine away.
        Assert.True(scheduler.TryGetFirst(scheduler.Controller, SwitcherCmd.DisableAsyncMatching, out var closed));
        table.Game.Until(() => table.Core.Player.CurrentTick >= closed.Tick - 9, "the win to come near");
        table.Make(new(4, 7, 3, 7));
        Assert.True(table.Controller.SwapController.IsSwapping);

        table.Game.Until(() => table.Core.GameState == PellumGameState.Won, "the win");
        Assert.False(table.Controller.SwapController.IsSwapping);
        // Only the strip piece's move was spent, 4 - 1 = 3; the dropped swap costs nothing.
        Assert.Equal((3, 0), (table.Core.MovesLeft, table.Controller.Statistics.AsyncMatchesMade));
        // Each visible piece must stand exactly on its own cell, or the dropped swap has left one
        // halfway. Z is set to 0 because only the place on the board is compared.
        Assert.All(
            table
                .Core.ViewFactory.ActiveEntities.ToArray()
                .OfType<SwitcherPieceView>()
                .Where(piece => piece.SceneObject.ActiveSelf),
            piece =>
                Assert.Equal(table.Core.CellOf(piece)!.Value.ToVector3(), piece.Transform.LocalPosition with { Z = 0 })
        );
    }

    /// <summary>
    /// A winning move, and an end of the level that comes while it plays: a failure and a loss stay as they came, and a
    /// win follows the turn. None is won a second time by the turn, and each result is reported once.
    /// </summary>
    [Theory]
    [InlineData("fail", LevelPhase.Ended, new[] { GameEndReason.MissionFailed })]
    [InlineData("run out", LevelPhase.Offer, new GameEndReason[0])]
    [InlineData("win", LevelPhase.Ended, new[] { GameEndReason.Victory })]
    public void ALevelEndedDuringATurnStaysAsItEnded(string end, LevelPhase phase, GameEndReason[] reported)
    {
        using var table = new LevelTable();
        table.Open(Drawn("-RBG1/BGYPR", moves: 4));
        table.Make(BoardMove.Tap(2, 6));
        table.Game.Until(() => table.Core.Player.IsBrinmoRunning, "the playback");

        Action ending = end switch
        {
            "fail" => table.Controller.OnFail,
            "run out" => table.Controller.RunOutOfMoves,
            _ => table.Controller.WinLevel,
        };
        // Called in mid playback, before the move's own win has been dealt with.
        ending();
        table.Game.Until(() => table.Controller.Phases.Phase == phase, $"the level to {end}");
        // Long enough for the interrupted turn to finish, so that a second ending would show up in
        // the phase or the results. Running out reports nothing, as the offer is still unanswered.
        table.Host.StepFor(8);

        Assert.Equal(phase, table.Controller.Phases.Phase);
        Assert.Equal(reported, table.Results.Select(result => result.GameEndReason));
    }

    /// <summary>
    /// The moves left of a level won by its last move fly in as power-ups, which go off in a last turn and are paid for.
    /// A press during the flights ends them, and the blast's playback in the frame after it has begun, with the same pay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinByAMoveBlastsTheMovesLeftAsPowerUpsAndPaysForThem(bool skip)
    {
        using var table = new LevelTable();
        table.Open(Drawn("-RBG1/BGYPR", moves: 4));
        var (core, phases) = (table.Core, table.Controller.Phases);
        int PowerUps() =>
            core
                .ViewFactory.ActiveEntities.ToArray()
                .OfType<BoostedPieceView>()
                .Count(view => view.SceneObject.ActiveSelf);
        // Minus one means that it has not happened yet; the other values are frame numbers, so the
        // two can be subtracted.
        var (blastBegan, completed, mostPowerUps) = (-1, -1, 0);
        core.PlaybackBegan += () => blastBegan = phases.Phase == LevelPhase.LastBlast ? Time.FrameCount : blastBegan;
        phases.Completed += () => completed = Time.FrameCount;

        table.Make(BoardMove.Tap(2, 6));
        table.Game.Until(() => phases.Phase == LevelPhase.LastBlast, "the last blast");
        // The condition also records the highest count seen, because power-ups come and go and
        // could not be counted afterwards.
        table.Game.Until(() => (mostPowerUps = Math.Max(mostPowerUps, PowerUps())) > 0, "the first power-up");
        if (skip)
            table.Host.PressKey(Key.Space);
        table.Game.Until(
            () => completed >= 0 || (mostPowerUps = Math.Max(mostPowerUps, PowerUps())) < 0,
            "the blast to end"
        );

        var result = Assert.Single(table.Results);
        Assert.Equal((GameEndReason.Victory, 3), (result.GameEndReason, result.MovesLeft));
        // Skipping at the sight of the first power-up keeps the count at one, while the full show
        // reaches one for each of the three moves left.
        Assert.Equal(skip ? 1 : 3, mostPowerUps);
        Assert.True(blastBegan >= 0, "The power-ups never went off.");
        // Works both ways: a skipped blast must be over within a frame of its start, and one left
        // alone must take longer.
        Assert.Equal(skip, completed - blastBegan <= 1);
        Assert.Equal(0, PowerUps());
        Assert.InRange(result.CashCalculation.PowerUpCash, 2 * 3, 2 * 3 + 6);
        Assert.Equal(PellumGameState.Won, core.GameState);
    }

    /// <summary>
    /// Plays a move to its end, whether or not it is accepted: a refused one just leaves the board
    /// open. Callers can read the moves left straight after it.
    /// </summary>
    internal static void MakeAndWait(LevelTable table, BoardMove move)
    {
        table.Make(move);
        table.UntilOpen();
        // Two presses within half a second would be a double tap.
        table.Host.StepFor(0.5f);
    }
}
