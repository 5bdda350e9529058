/*
 * Tests how a level drawn as text becomes a board: the dealing of colours, the linking of cells
 * that form one blocker, the number of cookies at the start and the placing of boosters. A test
 * builds the level through HeadlessLevel, then reads the result from static state such as
 * EntityManager and the snapshot grid, so it sees the level begun last. Drawings are centred, with
 * the bottom row written last and a second layer after the space.
 */
using Pellum.Board;
using Pellum.Items;
using Pellum.Level;
using Vasklo;
using static Pellum.Board.BoardSize;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class BuildTests
{
    [Fact]
    public void DealtPiecesFillTheBoardInTheLevelsColoursWithNoMatch()
    {
        using var level = new HeadlessLevel();
        // Several seeds are tried, as a single deal could be free of matches by luck.
        for (var seed = 1u; seed <= 10; seed++)
        {
            level.Start(Drawn(Open, colors: "RGYP"), seed);
            var colors = SwitcherSnapshot.GetCurrentSwitcherGrid().Where(color => color != TileColors.Invalid).ToList();
            // One cell of the Open drawing has no colour and is filtered out, hence the minus one.
            Assert.Equal(CELL_COUNT - 1, colors.Count);
            Assert.DoesNotContain(TileColors.Blue, colors);
            Assert.False(HasReadyMatch());
        }
    }

    [Fact]
    public void ACellThatNoColourSuitsTakesTheFirstThatItsDrainDoesNotSwallow()
    {
        using var level = new HeadlessLevel();
        // The empty cell is (4, 4). Green would match the two on its left and blue the two above,
        // while red would go down the drain. Going through R, B, G in order, blue is the first
        // that is not drained, even though it makes a match.
        level.Core.Begin(Drawn("##B## ...../##B## ...../GG.#1 ..d..", colors: "RBG", lines: "d = drain red"), 1);
        Assert.Equal(SwitcherTags.BluePiece, TagAt(4, 4));
    }

    [Fact]
    public void CellsThatBelongTogetherAreLinked()
    {
        using var level = new HeadlessLevel();
        const string key =
            "m = milk 6;k = knife-block column 2 0;n = knot 1;p = pasta-machine right;s = pasta row;t = pasta column";
        level.Core.Begin(Drawn("mm.k.nn.1/mm.k..n../psst....n", lines: key), 1);

        Assert.Equal(
            [true, false, false, false],
            Records<ConnectedBlocker>(SwitcherTags.ConnectedBlocker).Select(cell => cell.IsLeader)
        );
        Assert.Equal(
            [true, false],
            Records<MissileAbsorber>(SwitcherTags.MissileAbsorber).Select(cell => cell.IsLeader)
        );
        Assert.Equal((SwitcherTags.ConnectedBlocker, SwitcherTags.MissileAbsorber), (TagAt(1, 5), TagAt(3, 5)));
        // The three knots that touch share index 0, and the one standing apart gets 1.
        Assert.Equal([0, 0, 0, 1], Records<ChainBlocker>(SwitcherTags.ChainBlocker).Select(link => link.BlockerIndex));
        Assert.Equal(2, Records<Retractable>(SwitcherTags.Retractable).Single().Health);
        // The two row plates count 0 and 1 away from the machine and give it its health of 2. The
        // column plate is not in that line and starts again at 0.
        Assert.Equal(
            [0, 1, 0],
            Records<RetractablePlate>(SwitcherTags.RetractablePlate).Select(plate => plate.Distance)
        );
        Assert.Equal(27, Enumerable.Range(0, 27).Count(i => TagAt(i % 9, 4 + i / 9) != SwitcherTags.None));
    }

    [Theory]
    [InlineData(0, 0, 0u, TileColors.Red)]
    [InlineData(3, 4, 12345u, TileColors.Invalid)]
    public void AFortuneCookiesOpenColourFollowsFromItsCellAndTheSeed(int x, int y, uint seed, TileColors color)
    {
        // The colour depends on this static seed, so it is set before the record is read. No level
        // is needed.
        SwitcherControllerActor.GameLogicRng.Seed = seed;
        Assert.Equal(color, ((FortuneCookieData)TileKinds.Read(SwitcherTags.FortuneCookie, [6, 1], x, y)).Color);
    }

    [Theory]
    [InlineData("c..", 3, 3, 3)]
    [InlineData("ccc", 1, 2, 2)]
    public void ALevelStartsWithTheCookiesThatItsSettingsAskFor(string placed, int most, int initial, int expected)
    {
        using var level = new HeadlessLevel();
        var document = Drawn($".../.../{placed}/.../...", lines: "rising: 5 3;chutes: 4");
        // Replaces the drawn settings before the level begins. With one cookie placed and three
        // asked for, two are added; with three placed and two asked for, one has to go.
        document.Level.Settings.Data = [5, most, initial];
        level.Core.Begin(document, 1);

        Assert.Equal(expected, Records<CookieBlocker>(SwitcherTags.CookieBlocker).Count);
        Assert.Equal(15 - expected, EntityManager.GetEntityGroupCount(SwitcherGroups.PIECE));
    }

    [Fact]
    public void BoostersReplaceOnlyDealtPiecesUnderNoCover()
    {
        using var level = new HeadlessLevel();
        const PellumItemType bomb = PellumItemType.PellumPreGameBoosterBomb;
        level.Start(Drawn("R...1 .i...", lines: "i = ice 1"), 1, PellumItemType.PellumUnlimitedLife, bomb, bomb, bomb);

        // The three bombs find just two places, as the R is drawn and the cell beside it is under
        // ice. Those two are the pieces left over.
        Assert.Equal(
            [4, 5],
            EntityManager.GetEntityTags<SwitcherItem>(SwitcherTags.BombPiece).Select(item => (int)item.Cell.x).Order()
        );
        Assert.Equal(2, EntityManager.GetEntityGroupCount(SwitcherGroups.PIECE));
    }

    /// <summary>
    /// Keeps the order in which EntityManager lists the entities, and the expected sequences above
    /// rely on it.
    /// </summary>
    private static List<TView> Records<TView>(SwitcherTags tag)
        where TView : struct, IActor =>
        EntityManager.GetEntityTags<SwitcherItem>(tag).ConvertAll(item => item.Record.ToActor<TView>());
}
