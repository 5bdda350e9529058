/*
 * Drives the views of blockers by hand and checks what they show, play and leave behind. A
 * ViewStage builds a one-row board from a string of nine cells, with optional layers for covers
 * and the row below, and At fetches the view in a column. Play then sends a view an action
 * directly, without a turn being played, so the order of the calls in a test is the order the view
 * sees. Effects, sounds and pooled views are read back from the stage, the scene and the view
 * factory.
 */
using System.Numerics;
using Luvra;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Level;
using static Pellum.Board.GameSharedVisualActionTypes.Blocker;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using static Pellum.Game.Tests.ViewStage;

namespace Pellum.Game.Tests;

public sealed class BlockerViewTests
{
    /// <summary>
    /// The push is a byte in each direction, so 255 means one step back: it leans the soap by -0.5
    /// where 1 leans it by 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.5f, 0)]
    [InlineData(255, 0, -0.5f, 0)]
    [InlineData(0, 1, 0, 0.5f)]
    [InlineData(0, 255, 0, -0.5f)]
    public void SoapLeansHalfACellAndSpringsBack(int pushX, int pushY, float x, float y)
    {
        using var stage = new ViewStage("...a.....", key: "a = soap 3");
        var soap = stage.At<SoapBlockerView>(3);
        var bar = soap.Layers.Renderer.Transform;
        // EndPos carries the direction of the push here, not a place on the board.
        BrinmoVisualAction nudge = new(SoapNudge, 10, 14, StartPos: new(3, Row, 0), EndPos: new(pushX, pushY, 0));

        for (int tick = 10; tick <= 13; tick++)
            soap.InvokeVisualAction(nudge, tick);
        // At tick 13, the last before the end, the lean is at its full half cell and the bar is
        // swollen to 1.1.
        Assert.Equal((new Vector3(x, y, 0), 1.1f), (bar.LocalPosition, bar.LocalScale.X));

        // The end tick alone must restore both position and scale, or the soap would stay crooked.
        soap.InvokeVisualAction(nudge, 14);
        Assert.Equal((Vector3.Zero, Vector3.One), (bar.LocalPosition, bar.LocalScale));
    }

    [Fact]
    public void OnlyTheViewsThatComeBackIntoSightDoSoForAnyAction()
    {
        using var stage = new ViewStage(
            "a.c.e.i.m",
            covers: ".g.......",
            key: "a = switch;c = surprise red row;e = cans 2;g = rice 2;m = magnet 3"
        );
        List<BrinmoEntity> views =
        [
            stage.At<ConnectedBombView>(0),
            stage.At<FortuneCookieView>(2),
            stage.At<LiquoriceView>(4),
            stage.At<JellyBoostView>(1),
            stage.At<SwitcherIceBlockerView>(6),
            stage.At<MissileMagnetView>(8),
        ];

        // Each view is hidden first, so one that is active afterwards has switched itself on in
        // answer to the action.
        foreach (var view in views)
        {
            view.SceneObject.SetActive(false);
            Play(view, Absorb);
        }

        // In the order of the list above: only the ice and the magnet return.
        Assert.Equal([false, false, false, false, true, true], views.Select(view => view.SceneObject.ActiveSelf));
    }

    [Fact]
    public void MagnetAndSoapBreakWithoutEffectsAndOnlyTheSoapIsHeard()
    {
        using var stage = new ViewStage("m.n......", key: "m = magnet 3;n = soap 3");
        var (magnet, soap) = (stage.At<MissileMagnetView>(0), stage.At<SoapBlockerView>(2));

        foreach (var view in (BrinmoEntity[])[magnet, soap])
        {
            Play(view, Damage);
            Play(view, Dead);
        }

        Assert.Empty(stage.Effects());
        Assert.Equal([LuvraEventsEnums.G_Com_Soap_Removed_Play], stage.Heard);
        Assert.Equal((false, false), (magnet.SceneObject.ActiveSelf, soap.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ACoolerLosesItsDoorsAndThenItsLowerShelf()
    {
        using var stage = new ViewStage("aa.......", key: "a = milk 7", below: "aa.......");
        var view = stage.At<ConnectedBlockerView>(0);
        var cooler = view.Cooler;
        List<(bool, bool, int, int)> seen = [];

        // The state is noted before each hit, so the first entry is the untouched cooler and the
        // sixth hit is not in the list.
        for (int hit = 0; hit < 6; hit++)
        {
            seen.Add(
                (
                    cooler.DoorWithHandle.Enabled,
                    cooler.DoorNoHandle.Enabled,
                    Cartons(cooler.BottomRow),
                    Cartons(cooler.UpperRow)
                )
            );
            Play(view, Damage);
        }

        Assert.Equal(
            [
                (true, true, 2, 3),
                (false, true, 2, 3),
                (false, false, 2, 3),
                (false, false, 1, 3),
                (false, false, 0, 3),
                (false, false, 0, 2),
            ],
            seen
        );
        // The view in column 0 draws the whole cooler, so its neighbour shows nothing of its own.
        Assert.False(stage.At<ConnectedBlockerView>(1).Look.ActiveSelf);

        // A part that is still there when a later one goes is taken with it.
        cooler.DoorWithHandle.Enabled = true;
        // Two hits took the doors, two the lower shelf and two the upper, which leaves one carton.
        // This seventh hit takes it, together with the door put back by hand.
        Play(view, Damage);
        Assert.Equal(
            (false, 0, 0),
            (cooler.DoorWithHandle.Enabled, Cartons(cooler.BottomRow), Cartons(cooler.UpperRow))
        );

        static int Cartons(ConnectedBlockerRow row) => row.Pieces.Count(carton => carton.Enabled);
    }

    [Fact]
    public void AJuicerCountsDownToNothingAndAWaffleIronStepsThroughItsStates()
    {
        using var stage = new ViewStage(
            "aa..w....",
            key: "juice: 10;a = juicer red;w = waffle-iron 1",
            below: "aa......."
        );
        var juicer = stage.At<FillingBlockerView>(0);
        List<string> counts = [juicer.StuffLeft.Text];
        // Three absorbs bring 10 to 7. Nine more would bring it to -2, but the text stops at 0.
        foreach (var absorbs in (int[])[3, 9])
        {
            for (int absorb = 0; absorb < absorbs; absorb++)
                Play(juicer, Absorb);
            counts.Add(juicer.StuffLeft.Text);
        }
        Assert.Equal(["10", "7", "0"], counts);

        var iron = stage.At<WaffleIronBlockerView>(4);
        List<int> states = [];
        // The iron starts at 1: adding 1 gives 2, taking 2 gives 0, taking 5 stays at 0, and
        // adding 1 gives 1.
        foreach (var change in (int[])[1, -2, -5, 1])
        {
            Play(iron, Absorb, payload: change);
            states.Add(iron.CurrentState);
        }
        Assert.Equal([2, 0, 0, 1], states);
        // Four changes make only these two sounds, and the juicer's twelve absorbs before them
        // made none.
        Assert.Equal(
            [
                LuvraEventsEnums.G_Com_Waffle_Iron_Waffle_Cooked_Play,
                LuvraEventsEnums.G_Com_Waffle_Iron_Dough_Appears_Play,
            ],
            stage.Heard
        );
    }

    [Fact]
    public void ABurnerShedsALidFromEachOfItsCellsAndExplodesInItsMiddleAfterItsDeath()
    {
        using var stage = new ViewStage("..aa.....", key: "a = burner 8", below: "..aa.....");
        var (leader, follower) = (stage.At<ConnectedBlockerView>(2), stage.At<ConnectedBlockerView>(3));

        // Eight hits use up the burner's whole health before its death is played.
        for (int hit = 0; hit < 8; hit++)
            Play(leader, Damage);
        Play(leader, Dead);
        Play(leader, DamageVisual);
        Play(follower, DamageVisual);

        // One lid for each cell of the 2 by 2 block. The places are sorted because the scene
        // search promises no order.
        Assert.Equal(
            [(2, 4), (2, 5), (3, 4), (3, 5)],
            Places("BurnerLidVFX").Select(lid => ((int)lid.ToCell().x, (int)lid.ToCell().y)).Order()
        );
        // Leader and follower are both told to explode, yet the blast has a single place, the
        // point where the four cells meet.
        Assert.Equal([new(2.5f, 4.5f, 0)], Places("TimerBlastVFX"));

        // Copies are found by the name that cloning gives them. Idle ones are skipped, world
        // positions are turned back into board positions, and several systems at one place count
        // once.
        IEnumerable<Vector3> Places(string effect) =>
            Scenes
                .FindAllOfType<Engine.Particles.ParticleSystem>()
                .Where(copy => copy.Name == $"{effect}(Clone)" && copy.SceneObject.ActiveInHierarchy)
                .Select(copy => stage.Board.InverseTransformPoint(copy.Transform.Position))
                .Distinct();
    }

    [Fact]
    public void RiceDiesOnceAndStillClearsOutItsGroup()
    {
        using var stage = new ViewStage(covers: "aaa......", key: "a = rice-over-box 1");
        var rice = stage.At<JellyBoostView>(1);
        var icon = stage.Services.Level.JellyGroups[0].Icon;

        Play(rice, Dead);
        // A second death at a later tick must not add another RiceClearedVFX.
        Play(rice, Dead, 1, 1);
        Play(rice, GroupRemoved);

        // One clearing effect for the cell that died and three group effects, one for each cell of
        // the group, though only the middle view was told.
        Assert.Equal(["RiceClearedVFX", "RiceGroupVFX", "RiceGroupVFX", "RiceGroupVFX"], stage.Effects().Order());
        stage.Host.StepFor(0.2f);
        Assert.False(icon.IsAlive());
    }

    [Fact]
    public void AJellyGroupTakesTheFirstIconOfItsSizeFromTheTable()
    {
        var (wide, other, single) = (
            Sprite.Get("board/goal/box-1"),
            Sprite.Get("board/goal/box-2"),
            Sprite.Get("board/goal/box-3")
        );
        var table = new JellyIconsContainer([new(2, 1, wide), new(2, 1, other), new(1, 1, single)]);
        // Of two entries for 2 by 1 the first wins, and a size is not turned on its side, so 1 by
        // 2 finds nothing.
        Assert.Equal((wide, single, null), (table.FetchIcons(2, 1), table.FetchIcons(1, 1), table.FetchIcons(1, 2)));

        using var stage = new ViewStage(covers: "aaa......", key: "a = rice-over-box 1");
        var icon = stage.Services.Level.JellyGroups[0].Icon.Require<SpriteRenderer>();
        Assert.Equal(JellyIconsContainer.Authored.FetchIcons(3, 1), icon.Sprite);
        // Without this, the comparison above would also pass if the table had no icon for three
        // cells in a row and both sides were null.
        Assert.NotNull(icon.Sprite);
    }

    [Fact]
    public void ARisingBoxEntersFromBeforeTheFirstRowAndIsFreshInEachLife()
    {
        using var stage = new ViewStage();
        var factory = stage.Level.Core.ViewFactory;
        var box = (CookieBlockerView)factory.FetchView(SwitcherTags.CookieBlocker, default);

        // Row 255 is -1 as a byte, the row before the first, from which the box rises.
        box.InvokeVisualAction(new(Spawn, EndPos: new(2, 255, 0)), 0);
        Assert.Equal(new(2, -1, 0), box.Transform.LocalPosition);
        Play(box, GoBad, payload: 3);
        Assert.Equal((true, "3"), (box.Counter.Enabled, box.Counter.Text));
        // Without a payload the counter disappears and the box turns green.
        Play(box, GoBad);
        Assert.Equal((false, new Color(0, 1, 0, 1)), (box.Counter.Enabled, box.Box.Color));

        // The view goes back to the pool and is set up again, as for its next life; the green must
        // not survive that.
        box.Release();
        box.InitiatlizeView(factory);
        Assert.Equal(Color.White, box.Box.Color);
    }

    [Fact]
    public void AFreedBoxFliesToTheCounterAndItsViewCanFlyAgain()
    {
        using var stage = new ViewStage();
        var factory = stage.Level.Core.ViewFactory;
        var counter = new Vector3(7, 4, 0);
        int meals = 0;
        stage.Services.FetchEndPosition = () => counter;
        stage.Services.MealReady += () => meals++;

        // One flight more than the default pool size, so a pool of that size has to hand out some
        // view a second time.
        for (int flight = 1; flight <= PooledViewFactory.DEFAULT_POOL_SIZE + 1; flight++)
        {
            var box = (SwitcherResourceHolderView)factory.FetchView(SwitcherTags.SwitcherResourceHolder, new(1, 2, 0));
            Play(box, Spawn);
            Play(box, GameSharedVisualActionTypes.Hero.Fish, 20, 20, payload: 80);
            stage.Host.StepFor(1.1f);
            // After 1.1 seconds the box is still on its way and its meal is not yet counted; 0.2
            // seconds later it has landed.
            Assert.Equal((flight - 1, true), (meals, box.SelfObject.ActiveInHierarchy));

            stage.Host.StepFor(0.2f);
            Assert.Equal(flight, meals);
            Assert.InRange(Vector2.Distance(counter.XY(), box.Transform.Position.XY()), 0, 0.2f);
            // A landed box must be back in the pool, ready for a later flight.
            Assert.Contains(box, factory.FetchInactivePool(box.BindingTag));
        }
    }

    [Fact]
    public void BoardsKeepTheirEffectInALaterLevel()
    {
        using var stage = new ViewStage("a........", key: "a = boards 1");
        // Starts a second level on the same stage, after the first has already made boards. The
        // drawing has three lines, so its middle one falls on the stage's row, where At finds the
        // boards.
        stage.Level.Start(
            Sketches.Read("moves: 9\ncolors: RBGY\na = boards 1\nb = box 1\nb........\na........\n........."),
            1
        );

        Play(stage.At<MoveableBlockerView>(0), Dead);

        Assert.Equal(["BoardsBreakVFX"], stage.Effects());
    }
}
