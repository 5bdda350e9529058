/*
 * Checks the views of blockers that sit in or over a single cell: layered ice, jars and boxes,
 * locks, chains and voids. As with the other view tests, a ViewStage draws the row and its covers,
 * and actions are sent straight to the views, some with start and end ticks. The results are read
 * from the layer renderers, the scene and the factory's pool.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Level;
using static Pellum.Board.GameSharedVisualActionTypes.Blocker;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using static Pellum.Game.Tests.ViewStage;

namespace Pellum.Game.Tests;

public sealed class CellBlockerViewTests
{
    [Fact]
    public void LayersShowTheHealthLeftAndRunOut()
    {
        using var stage = new ViewStage("RG.d.....", "ij.......");
        var (ice, jar, box) = (
            stage.At<SwitcherIceBlockerView>(0),
            stage.At<SwitcherIceBlockerView>(1),
            stage.At<OctopusBlockerView>(3)
        );
        // The picture's number is the health left, so it falls by one with each hit.
        AssertShows("blockers/ice-2", ice.Layers);
        AssertShows("blockers/jar-3", jar.Layers);
        AssertShows("goal/box-3", box.Layers);

        Play(ice, Damage);
        AssertShows("blockers/ice-1", ice.Layers);
        Play(ice, Damage);
        // The ice has two layers, and this third hit is one too many. It must neither throw nor
        // bring a picture back, though the counter goes on to 3.
        Play(ice, Damage);
        Assert.Equal((false, 3), (ice.Layers.Renderer.Enabled, ice.Layers.DamageCounter));

        // Setting the view up again clears the damage, as a view that is used once more needs.
        ice.SetupVisual();
        AssertShows("blockers/ice-2", ice.Layers);
    }

    [Fact]
    public void ALockBreaksOnceHoweverOftenItIsTold()
    {
        using var stage = new ViewStage("R........", "s........");
        var grate = stage.At<SwitcherLockBlockerView>(0);

        Play(grate, Dead);
        // The repeated death and the later damage come at other ticks, but the grate has already
        // broken, so one effect is all that may be seen.
        Play(grate, Dead, 3, 9);
        Play(grate, DamageVisual, 0, 30);

        Assert.Equal(["GrateBreakVFX"], stage.Effects());
        Assert.False(grate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABoxThatIsHitWhileItShakesEndsOnItsCell()
    {
        using var stage = new ViewStage("...d.....");
        var box = stage.At<OctopusBlockerView>(3);
        // Taken before the first shake, as the place the box has to return to.
        var rest = box.Layers.Renderer.Transform.LocalToWorld;

        for (int tick = 0; tick <= 33; tick++)
        {
            // Two shakes overlap, one over ticks 0 to 30 and one over 3 to 33, so from 3 to 30
            // both move the box at each tick.
            foreach (int hit in new[] { 0, 3 }.Where(hit => tick >= hit && tick <= hit + 30))
                box.InvokeVisualAction(new(DamageVisual, hit, hit + 30), tick);
            // At tick 4 the box must be off its place; otherwise the final check would pass for a
            // box that never shook.
            Assert.True(tick != 4 || rest != box.Layers.Renderer.Transform.LocalToWorld);
        }

        Assert.Equal(rest, box.Layers.Renderer.Transform.LocalToWorld);
    }

    [Fact]
    public void NeighboursInAChainShareOneRope()
    {
        using var stage = new ViewStage(".ttd.....", "...r.....");
        // Cells 1, 2 and 3 are joined by two ropes, each centred between neighbours, rather than
        // by one for each cell.
        Assert.Equal([1.5f, 2.5f], Ropes());

        Play(stage.At<ChainBlockerView>(1), Dead);
        Play(stage.At<ChainBlockerView>(2), Dead);
        Play(stage.At<ChainLockView>(3), Dead);
        // A frame passes before the scene is searched again for ropes.
        stage.Host.Step();
        Assert.Empty(Ropes());

        IEnumerable<float> Ropes() =>
            Scenes
                .FindAllOfType<SpriteRenderer>()
                .Where(rope => rope.Name == "Link")
                .Select(rope => rope.Transform.Position.X)
                .Order();
    }

    [Fact]
    public void ADestroyedVoidGetsItsTileAndLeavesAtOnce()
    {
        using var stage = new ViewStage("....#....");
        var hole = stage.At<SwitcherVoidView>(4);

        Play(hole, VoidDestroy);

        var floor = Scenes.FindOfType<BoardFloor>()!;
        // With the void gone the floor covers all cells, and the border mesh has been rebuilt to
        // match.
        Assert.Equal((Board.CellSet.All, 480), (floor.Tiles, stage.Level.Core.Board.BorderMesh!.Triangles.Count));
        // No frame is stepped before this, so the view must return to its pool within the action
        // itself.
        Assert.Contains(hole, stage.Level.Core.ViewFactory.FetchInactivePool(hole.BindingTag));
    }

    /// <summary>
    /// The renderer must be enabled too, since a hidden one can still hold the right sprite.
    /// </summary>
    private static void AssertShows(string sprite, LayerStack layers) =>
        Assert.Equal((true, Sprite.Get($"board/{sprite}")), (layers.Renderer.Enabled, layers.Renderer.Sprite));
}
