/*
 * Plays random games on the gallery levels and compares what each view shows with its record on
 * the board. Read loads a sketch, a HeadlessLevel runs it, and State turns a view into a pair of
 * numbers that must agree after every move. Two more tests check that the galleries cover the
 * placeable kinds and that a level left alone allocates nothing.
 */
using Pellum.Board;
using Pellum.Engine.Rendering;
using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>The gallery levels hold every object at every health, so they put all the views to work.</summary>
public sealed class GalleryLevelTests
{
    public static TheoryData<string> Names { get; } = ["covers", "blockers", "coolers", "burners"];

    [Fact]
    public void TheyShowEveryKindThatALevelCanPlace()
    {
        var shown = ((IEnumerable<string>)Names)
            .SelectMany(name => Read(name).Level.Board)
            .SelectMany(tile => tile.Tiles)
            .Select(item => item.Tag);

        // A placeable kind that no gallery draws appears in this difference and fails the test, so
        // a new kind needs a place in one of the sketches. Void is the one exception, and drawing
        // it would fail too.
        Assert.Equal([SwitcherTags.Void], TileKinds.Placeable.Select(kind => kind.Tag).Except(shown));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryViewShowsItsRecordAfterEachTurn(string name)
    {
        using var level = new HeadlessLevel();
        level.Host.FrameSeconds = 0.1f;
        for (uint seed = 1; seed <= 3; seed++)
        {
            var player = new RandomPlayer(seed);
            // One seed feeds both the player and the level, so a failing game is named by its
            // gallery and seed.
            level.Start(Read(name), seed);
            while (level.Outcome == LevelOutcome.Ongoing && level.Moves.Count < 40)
            {
                level.Play(player.Pick(level)!.Value);
                Assert.Empty(level.Core.ViewFaults);
                foreach (var view in level.Core.ViewFactory.ActiveEntities)
                {
                    var (recorded, shown) = State(view);
                    Assert.True(recorded == shown, $"{view.Name} shows {shown} for {recorded}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AtRestTheyAllocateNothing(string name)
    {
        using var level = new HeadlessLevel();
        level.Start(Read(name), seed: 1);
        // The level gets 15 seconds to settle, so that what starting it allocates stays out of the
        // measurement.
        level.Host.StepFor(15);

        // The counter covers the current thread alone and is compared exactly: a single object
        // allocated here in 300 frames fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
            level.Host.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static LevelOutput Read(string name) => Sketches.Load($"gallery/{name}{LevelSketch.Extension}");

    /// <summary>
    /// The first number comes from the record, the second from the scene. A view without an arm, or
    /// one whose look is switched off, gives (0, 0) and so passes unchecked. Soap shows one layer
    /// more than its health: at health 2 three layers must be left. A juicer that wants 10 and has
    /// 4 must read 6.
    /// </summary>
    private static (int Recorded, int Shown) State(BrinmoEntity view) =>
        view switch
        {
            MoveableBlockerView boards => (new MoveableBlocker(view.Record).Health, Left(boards.Layers)),
            LiquoriceView cans => (new Liquorice(view.Record).Health, Left(cans.Layers)),
            SoapBlockerView soap => (new SoapBlocker(view.Record).Health + 1, Left(soap.Layers)),
            JellyBoostView rice => (new JellyBoost(view.Record).Health, Left(rice.Layers)),
            MissileMagnetView magnet => (new MissileMagnet(view.Record).Health, Left(magnet.Layers)),
            DirectionBlastView sauce => (new DirectionBlast(view.Record).Health, Left(sauce.Layers)),
            WaffleIronBlockerView iron => (new WaffleIronBlocker(view.Record).Counter, iron.CurrentState),
            LightBulbView lamp => (new LightBulb(view.Record).IsActive ? 1 : 0, lamp.LightObject.ActiveSelf ? 1 : 0),
            ConnectedBombView bomb => (
                new ConnectedBomb(view.Record).Activated ? 1 : 0,
                bomb.Sparks.ActiveSelf ? 1 : 0
            ),
            MissileAbsorberView { LayerParent.ActiveSelf: true } block => (
                new MissileAbsorber(view.Record).Health,
                Left(block.Layers)
            ),
            ConnectedBlockerView { Look.ActiveSelf: true } block => (
                new ConnectedBlocker(view.Record).Health,
                Left(block)
            ),
            FillingBlockerView { Look.ActiveSelf: true } juicer => (
                Wanted(new(view.Record)),
                SketchItem.Number(juicer.StuffLeft.Text)
            ),
            _ => default,
        };

    private static int Left(LayerStack layers) => layers.Looks.Count - layers.DamageCounter;

    /// <summary>
    /// A burner counts its damage, while a cooler has its health read from the sprites still
    /// enabled under it. Which of the two the block is follows from whether the burner's object is
    /// active.
    /// </summary>
    private static int Left(ConnectedBlockerView block) =>
        block.Burner.SceneObject.ActiveSelf
            ? Burner.MaxHealth - block.DamageCounter
            : block.Cooler.SceneObject.GetAllInChildren<SpriteRenderer>().Count(part => part.Enabled);

    private static int Wanted(FillingBlocker juicer) => juicer.TargetCollect - juicer.CurrentCollect;
}
