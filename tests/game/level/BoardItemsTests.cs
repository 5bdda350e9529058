/*
 * Checks how board positions are looked up and compared. One test starts a small drawn level with
 * a single immovable cover and asks what lies at a view position; the other compares two positions
 * directly.
 */
using System.Numerics;
using Pellum.Board;
using Pellum.Level;
using Vasklo;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class BoardItemsTests
{
    [Fact]
    public void APlaceFindsThePieceThereAndTheCoverThatStaysOnIt()
    {
        using var level = new HeadlessLevel();
        level.Start(
            Drawn(
                "1........ s......../" + string.Join('/', Enumerable.Repeat("......... .........", 10)),
                lines: "s = stovetop"
            ),
            1
        );

        var cover = Assert.Single(BoardItems.GetImmovableTopLayer());
        // The cover has a cell on its own layer, so the piece beneath is found at the same place
        // on the normal layer.
        var covered = cover.Cell.OnLayer(GridLayers.Normal);
        foreach (var (cell, expected) in new[] { (covered, cover), (covered + byte4.right, null) })
        {
            var item = BoardItems.GetSwitcherItemFromPosition(cell.ToViewPosition(), out var top);
            Assert.Same(BoardItems.At(cell), item);
            Assert.Same(expected, top);
        }
        // The right column and row are not enough: a position at depth 3 finds nothing.
        Assert.Null(BoardItems.GetSwitcherItemFromPosition(new Vector3(covered.x, covered.y, 3), out _));
    }

    /// <summary>
    /// Both x values round to 2, as do both y values, so the places differ in z alone, which counts
    /// when checkZ is set.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PlacesAreRoundedHalvesToEven(bool checkZ, bool expected) =>
        Assert.Equal(expected, BoardItems.CheckPosition(new(1.5f, 2.4f, 0), new(2.2f, 2.0f, 9.0f), checkZ));
}
