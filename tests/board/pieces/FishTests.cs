/*
 * Checks which target a launched fish picks, when it lands and what it strikes there. Some tests
 * use Land, which calls the launch and the choice of target by hand on a board that is not
 * running; others tap or fire a fish, or question the target picker directly. Blockers, jellies
 * and covers go onto the board before Begin opens the turn, and results are read back from the
 * scheduler's visuals and histories.
 */
using static Pellum.Board.GridLayers;

namespace Pellum.Board.Tests;

public sealed class FishTests
{
    /// <summary>What a fish likes, best first. Each case puts one of them on the board together with all the worse ones.</summary>
    private static readonly (Action<TextBoard> Put, byte4 Landing)[] Preferences =
    [
        (board => board.Put(SwitcherTags.OctopusBlocker, 2, 4), Cell(2, 4)),
        (
            board => board.Put(SwitcherTags.MoveableBlocker, 3, 4).Put(SwitcherTags.LockBlocker, 3, 4, Top),
            Cell(3, 4, Top)
        ),
        (board => board.Add(Jelly(4, health: 1, startSize: 1)), Cell(4, 4)),
        (board => board.Add(Jelly(5, health: 2, startSize: 4)), Cell(5, 4)),
        (board => board.Add(Jelly(6, health: 2, startSize: 1)), Cell(6, 4)),
        (board => board.Put(SwitcherTags.CookieBlocker, 2, 0).Put(SwitcherTags.Waffle, 2, 1, Top), Cell(2, 1, Top)),
        (board => board.Put(SwitcherTags.CookieBlocker, 3, 0).Put(SwitcherTags.MoveableBlocker, 3, 1), Cell(3, 1)),
        (board => board.Put(SwitcherTags.CookieBlocker, 4, 0).Add(BoardText.RecordOf('R', Cell(4, 2))), Cell(4, 2)),
        (board => board.Put(SwitcherTags.MoveableBlocker, 7, 4), Cell(7, 4)),
    ];

    public static TheoryData<int> Ranks => [.. Enumerable.Range(0, Preferences.Length)];

    /// <summary>
    /// Rank 6, for example, puts the last three cases on one board, and the fish must choose (3, 1)
    /// over (4, 2) and (7, 4).
    /// </summary>
    [Theory]
    [MemberData(nameof(Ranks))]
    public void AFishTakesTheBestTargetWithOneDraw(int rank)
    {
        using var board = Open();
        foreach (var (put, _) in Preferences[rank..])
            put(board);

        Land(board.Begin(), fishes: 1);

        var flight = Assert.Single(
            board.VisualsOf(Visuals.Hero.Fish),
            spec => board.Scheduler.TagOf(spec.ActorId) == SwitcherTags.SwitcherFishHolder
        );
        Assert.Equal(Preferences[rank].Landing, flight.EndPosition);
        // One draw is spent even at rank 8, where a single candidate is left, so the random
        // sequence moves on equally whichever target wins.
        Assert.Equal(1, Draws());
        // A jelly lies in Below while its landing cell is in the Normal layer, so no occupant is
        // found there and the hit is looked up in row 4 of Below. Otherwise the occupant itself
        // must record the blast on the tick the flight ends.
        var struck = board.First(flight.EndPosition.x, flight.EndPosition.y, (GridLayers)flight.EndPosition.z);
        Assert.Equal(
            [flight.EndTick],
            struck ? board.Ticks(struck, SwitcherCmd.BlastInteraction) : board.Hits(flight.EndPosition.x, 4, Below)
        );
    }

    [Fact]
    public void JellyIsNoTargetWhenCookiesAreTheGoalAndAFishWithoutOneVanishes()
    {
        using var board = Open().Add(Jelly(4, health: 1, startSize: 1));
        GameModeSettingsData.Current.Setup(GameMode.BringUpMode);

        // The same jelly wins at rank 2 above, so the mode alone rules it out. With no flight to
        // wait for, the controller gets back 43, the delay that also turns 20 into 63 in the
        // launch test.
        Assert.Equal(43, Land(board.Begin(), fishes: 1));

        List<FishInFlight> flying = [];
        SwitcherFishHolderSystem.FetchActiveFishes(board.Scheduler, board.Scheduler.Controller, flying);
        Assert.Empty(flying);
        Assert.Empty(board.VisualsOf(Visuals.Hero.Fish));
        Assert.Equal(0, Draws());
    }

    /// <summary>A cover that no fish strikes hides nothing: the piece under it still stands in the cookie's way.</summary>
    [Theory]
    [InlineData(SwitcherTags.ChainLock)]
    [InlineData(SwitcherTags.CookieBlocker)]
    public void ACoverThatNoFishStrikesLeavesThePieceUnderItInTheWay(SwitcherTags cover)
    {
        using var board = CoveredWay(cover);

        Land(board.Begin(), fishes: 1);

        // The landing is in the Normal layer, so the fish aims at the red piece and not at the
        // cover in Top.
        Assert.Equal(Cell(2, 1), Assert.Single(board.VisualsOf(Visuals.Hero.Fish)).EndPosition);
        Assert.Single(board.Hits(2, 1));
        Assert.Empty(board.Hits(2, 3));
    }

    /// <summary>The move's target picker passes over every covered cell, whatever covers it.</summary>
    [Theory]
    [InlineData(SwitcherTags.ChainLock)]
    [InlineData(SwitcherTags.CookieBlocker)]
    public void ThePickerLooksPastEveryCoveredCell(SwitcherTags cover)
    {
        using var board = CoveredWay(cover).Begin();

        // The colour grid holds nothing but 0, because '.' is no piece symbol and IndexOf gives -1
        // + 1. On this same board a fish sent by Land strikes (2, 1), so the picker and the
        // landing follow different rules for covers.
        var target = SwitcherControllerExtension.GetNewFishPosition(
            board.Scheduler,
            40,
            CellSet.All,
            [],
            BoardText.Colors(string.Join('/', Enumerable.Repeat("........", 5))),
            [Cell(2, 0)],
            Cell(0, 0),
            6,
            100,
            out bool removePiece,
            out int targetTick
        );

        Assert.True(removePiece);
        // Distance counts along the longer axis: (0, 0) to (2, 3) is 3 cells, so the fish arrives
        // at 40 + 18 = 58.
        Assert.Equal((Cell(2, 3), 40 + 6 * 3), (target, targetTick));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void LaunchedFishAreTheControllersOnceTheyAreInTheAir(int fishes)
    {
        using var board = Open().Begin();
        var controller = board.Scheduler.Controller;

        int takeOver = SwitcherPieceExtension.CreateFishes(board.Scheduler, controller, 20, Cell(0, 0), fishes);

        // The take-over tick does not depend on the number of fish, so zero fish still give 63,
        // with an empty launch history.
        Assert.Equal(63, takeOver);
        Assert.Equal(
            Enumerable.Repeat(takeOver, fishes),
            board.History(controller, SwitcherCmd.SwitcherFish).Select(launch => launch.Tick)
        );
    }

    [Fact]
    public void TwoFishShareOutACookiesWayAndTheStepWaitsForThem()
    {
        using var board = Open()
            .Put(SwitcherTags.CookieBlocker, 2, 0)
            .Add(BoardText.RecordOf('R', Cell(2, 2)))
            .Add(BoardText.RecordOf('B', Cell(2, 4)));

        int resumes = Land(board.Begin(), fishes: 2);

        // Flights are counted from tick 32 at the earliest, at six ticks a cell and one to spare.
        Assert.Equal(
            [
                [45],
                [57],
            ],
            new[] { board.Hits(2, 2), board.Hits(2, 4) }
        );
        // The step resumes with the later landing: 32 + 6 * 2 + 1 = 45 for the near piece, 32 + 6
        // * 4 + 1 = 57 for the far one.
        Assert.Equal(57, resumes);
    }

    [Fact]
    public void ATappedFishWakesTheControllerStrikesAndLetsTheMoveClose()
    {
        // Without colours no column spawns, so nothing new drops in to offer another target.
        using var board = new TextBoard("fR#X", colors: "").Tap(0, 0);

        var flight = Assert.Single(
            board.VisualsOf(Visuals.Hero.Fish),
            spec => board.Scheduler.TagOf(spec.ActorId) == SwitcherTags.SwitcherFishHolder
        );
        Assert.Equal(
            (3, 53, Cell(0, 0), Cell(3, 0)),
            (flight.StartTick, flight.EndTick, flight.StartPosition, flight.EndPosition)
        );
        Assert.Equal([53], board.Hits(3, 0));
        // The payloads must cancel out: the 1 marks the controller as busy, and without the -1 the
        // move would stay open.
        Assert.Equal(
            [1, -1],
            board.History(board.Scheduler.Controller, SwitcherCmd.SwitcherActive).Select(change => change.Payload)
        );
    }

    /// <summary>
    /// Several landings are equally good for a stripe: any cell of column 3 or of row 6 lets its
    /// blast reach the jelly at (3, 6). The bomb at (2, 5) reaches it diagonally.
    /// </summary>
    [Theory]
    [InlineData('|', "3,0-3,10")]
    [InlineData('-', "0,6-8,6")]
    [InlineData('o', "2,5")]
    public void ACarriedBlastGoesWhereItIsWorthMost(char cargo, string targets)
    {
        using var board = new TextBoard(TextBoard.Full((8, 0, 'f'), (7, 0, cargo)))
            .Put(SwitcherTags.IceBlocker, 8, 9, Top)
            .Put(SwitcherTags.JellyBoost, 3, 6, Below)
            .Begin()
            .Fire(8, 0, partner: (7, 0));

        Assert.Contains(Assert.Single(board.VisualsOf(Visuals.Hero.Fish)).EndPosition, BlastFixture.Cells(targets));
        Assert.NotEmpty(board.Hits(3, 6, Below));
    }

    [Theory]
    [InlineData("f-XXRR.")]
    [InlineData("ofXXRR.")]
    public void AMagnetSwallowsFishAndCargoInOneHit(string text)
    {
        using var board = new TextBoard(text).Put(SwitcherTags.MissileMagnet, 6, 0).Begin().Fire(0, 0, partner: (1, 0));

        // One hit stands for both pieces. A stripe or bomb going off at the magnet would also
        // strike the red piece at (5, 0), so its empty record shows that the cargo was swallowed.
        Assert.Equal([40], board.Hits(6, 0));
        Assert.Empty(board.Hits(5, 0));
    }

    [Fact]
    public void ALineFishOnAnEmptyBoardComesBackToItsOwnCell()
    {
        // Fish and stripe are used up by the firing and the third cell is a void, which leaves
        // nothing to aim at.
        using var board = new TextBoard("#f|").Begin().Fire(1, 0, partner: (2, 0));

        Assert.Equal(Cell(1, 0), Assert.Single(board.VisualsOf(Visuals.Hero.Fish)).EndPosition);
    }

    [Fact]
    public void WithNoCookieToHelpTheFallbackRecoloursThePieceThatMakesTheBestMatch()
    {
        // Two recolourings would pay off: yellow to green at (2, 0) lines up three, red to blue at
        // (3, 2) lines up four. The longer line wins.
        const string text = "GGYXX/XXXXX/BBBRX";
        using var board = new TextBoard(text).Begin();

        var target = SwitcherControllerExtension.GetNewFishPosition(
            board.Scheduler,
            0,
            CellSet.All,
            [],
            BoardText.Colors(text),
            [],
            default,
            6,
            0,
            out bool removePiece,
            out _
        );
        SwitcherControllerExtension.ReplaceSwitcherPieceFish(board.Scheduler, target, 5);

        Assert.False(removePiece);
        board.Shows("GGYXX/XXXXX/BBBBX");
    }

    /// <summary>A cookie with a covered piece under it, and another piece further down.</summary>
    private static TextBoard CoveredWay(SwitcherTags cover) =>
        Open()
            .Put(SwitcherTags.CookieBlocker, 2, 0)
            .Put(cover, 2, 1, Top)
            .Add(BoardText.RecordOf('R', Cell(2, 1)))
            .Add(BoardText.RecordOf('B', Cell(2, 3)));

    private static TextBoard Open() => new(string.Join('/', Enumerable.Repeat("........", 5)));

    /// <summary>
    /// Taking the column as the group keeps jellies in different columns from counting as one
    /// group.
    /// </summary>
    private static Actor Jelly(int x, int health, int startSize) =>
        new JellyBoost(BoardActor.New(SwitcherTags.JellyBoost, Cell(x, 4, Below)))
        {
            Health = health,
            Group = x,
            StartSize = startSize,
            ValidSpot = true,
        }.Actor;

    /// <summary>The draws made since the one that opens every run.</summary>
    private static int Draws() => int.Parse(SwitcherSharedData.Current.Rng.Serialize().Split(':')[1]) - 1;

    /// <summary>Launches fish from the corner and lets them choose on the board as it stands, with nothing falling.</summary>
    private static int Land(TextBoard board, int fishes)
    {
        // Calling the controller system directly, instead of draining the queue, keeps falls from
        // moving pieces before the choice. The launches are activated first, so that the behaviour
        // has fish to send out.
        var scheduler = board.Scheduler;
        SwitcherPieceExtension.CreateFishes(scheduler, scheduler.Controller, 0, Cell(0, 0), fishes);
        foreach (var launch in board.History(scheduler.Controller, SwitcherCmd.SwitcherFish))
            SwitcherControllerSystem.SwitcherFishActivation(scheduler, launch, scheduler.Controller);
        return SwitcherControllerSystem.SwitcherFishBehaviour(
            scheduler,
            SwitcherPieceExtension.FishLaunchDelay,
            scheduler.Controller,
            out _
        );
    }
}
