using Pellum.Board;
using Pellum.Level;

namespace Pellum.Game.Tests;

public sealed class LevelSketchTests
{
    /// <summary>
    /// R stands twice among the colours, which is what gives it the weight 2 below. The closing
    /// line break lets a drawing follow directly.
    /// </summary>
    private const string Head = "moves: 9 \n colors: RRBG \n";

    [Fact]
    public void ADrawingIsCentredWithItsFirstLineUppermostAndItsLayersStacked()
    {
        var level = Sketches
            .Read(
                Head + "MM. qq. \n MMR ..i \n #.. #qq \n M = milk 6 \n q = rice-over-box 2 \n i = ice 1 \n feed 5: B-"
            )
            .Level;

        // Three columns by three lines land on x 3 to 5 and y 4 to 6, so the first letter of the
        // first line is (3, 6).
        Assert.Equal([SwitcherTags.ConnectedBlocker, SwitcherTags.JellyBoost], At(3, 6));
        Assert.Equal([SwitcherTags.RedPiece, SwitcherTags.IceBlocker], At(5, 5));
        // The milk covers this cell too, but its item is held at (3, 6) alone.
        Assert.Empty(At(4, 5));
        // Nine cells are drawn and one of them is '#', which leaves 8 that are not void; the
        // surroundings of the drawing are void.
        Assert.Equal(99 - 8, level.Board.Count(tile => tile.Tiles[0].Tag == SwitcherTags.Void));
        // The two pairs of q do not touch, so they form separate groups.
        Assert.Equal(
            ["(3, 6) (4, 6)", "(4, 4) (5, 4)"],
            level.Jelly.Select(group => string.Join(' ', group.Positions))
        );
        Assert.Equal([2f, 1, 1, 0, 0], level.Settings.PieceWeights);
        Assert.Equal([0, 1], level.ControlledPieces.Single(column => column.X == 5).Tiles.Select(item => item.Data[0]));

        IEnumerable<SwitcherTags> At(int x, int y) =>
            level.Board.Where(tile => (tile.X, tile.Y) == (x, y)).SelectMany(tile => tile.Tiles, (_, item) => item.Tag);
    }

    /// <summary>
    /// Each body breaks one rule, such as an M block that lacks a corner of its 2 by 2, and the
    /// message must quote or describe that slip.
    /// </summary>
    [Theory]
    [InlineData("..z", "'z' is not in the key")]
    [InlineData("... \n ..", "not as long as the first")]
    [InlineData("MM \n M. \n M = milk 6", "2 by 2")]
    [InlineData("b \n b = box many", "\"many\" is not a number")]
    [InlineData("b \n b = bocks 1", "no item \"bocks 1\"")]
    [InlineData("R \n R = box 1", "has a meaning already")]
    [InlineData("... \n turns: 4", "no setting \"turns:\"")]
    public void ASlipIsNamed(string body, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => LevelSketch.ToDocument(Head + body)).Message);
}
