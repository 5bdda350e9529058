/*
 * Checks where interface elements end up: anchoring, stretching, stacks, grids, conversion between
 * screen and local positions, and the memory cost of a steady frame. The fixture supplies the
 * canvas and the host, and Point gives screen positions from the middle. Stacks and grids are
 * placed during Host.Step, so those tests step before they read positions. Expected numbers follow
 * from sizes, insets and scales, as worked out beside the asserts.
 */
using System.Numerics;
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

public sealed class UiLayoutTests : UiFixture
{
    [Fact]
    public void TheCanvasCoversTenWorldUnitsAtAnyWindowSize()
    {
        var corner = Canvas.AddRect("Corner", 192f, 192f).Pivoted(Anchor.TopRight).Pin(Anchor.TopRight);
        Screen.Resize(540, 960);
        Host.Step();

        Span<Vector3> corners = stackalloc Vector3[4];
        corner.GetWorldCorners(corners);
        // The view is 10 units high and 10 * 540 / 960 = 5.625 wide, so its top right corner is
        // (2.8125, 5). The 192 unit square spans one world unit, which is 96 pixels here and puts
        // its centre 48 pixels in from both edges.
        AssertNear(new(1.8125f, 4f), corners[0].XY(), 0.001f);
        AssertNear(new(2.8125f, 5f), corners[2].XY(), 0.001f);
        AssertNear(new(492f, 912f), corner.ScreenCenter());
    }

    /// <summary>
    /// The sprite's ends are 26 wide each at its own height of 48, so a filling is at least 52
    /// wide. At height 24 the ends halve and the least width is 26. A bar narrower than its ends
    /// caps the filling at the bar's width, here 40.
    /// </summary>
    [Theory]
    [InlineData(200f, 48f, 0.5f, 100f)]
    [InlineData(200f, 48f, 1f, 200f)]
    [InlineData(200f, 48f, 0.1f, 52f)]
    [InlineData(200f, 24f, 0.05f, 26f)]
    [InlineData(40f, 48f, 0.1f, 40f)]
    public void AShortFillingKeepsItsEndsWithinTheBar(float width, float height, float amount, float expected)
    {
        var pill = new Sprite("pill", Texture2D.White, new Rect(0, 0, 64, 48), default, new Vector4(26, 0, 26, 0), 1);
        Assert.Equal(expected, Image.FilledWidth(pill, new(width, height), amount), 0.001f);
    }

    [Fact]
    public void AnchoredAndStretchedChildrenFollowTheirParentsSize()
    {
        var parent = Canvas.AddRect("Parent", 400f, 400f);
        var stretched = parent.AddRect("Stretched").Fill(10f, 20f, 30f, 40f);
        var pinned = stretched.AddRect("Pinned", 50f, 50f).Top(25f);
        // A nudge through the transform must survive the parent's resize like any other offset.
        pinned.Transform.LocalPosition += new Vector3(7f, 0f, 0f);

        parent.Size = new(600f, 1000f);

        // The insets are left, top, right and bottom: 600 - 10 - 30 = 560 and 1000 - 20 - 40 =
        // 940.
        Assert.Equal(new(560f, 940f), stretched.Size);
        Assert.Equal(new(7f, -25f), pinned.AnchoredPosition);
        // Unequal side insets move the middle to -10, and the nudge adds 7. Vertically it is 500 -
        // 20 - 25 = 455.
        AssertNear(Point(-3f, 455f), pinned.ScreenCenter());
    }

    [Fact]
    public void ABareTransformIsPlacedAndHitThroughItsScaledParentButOnlyIfItHasARectangle()
    {
        var parent = Canvas.AddRect("Parent", 400f, 400f).At(100f, 0f).Scaled(2f);
        var (tile, bare) = (parent.AddRect("Tile", 50f, 50f).Transform, parent.SceneObject.AddChild("Bare").Transform);

        tile.SetScreenPosition(Canvas, Point(300f, 80f));
        bare.SetScreenPosition(Canvas, Point(300f, 80f));

        // The point is (200, 80) from the parent, halved by the parent's scale of 2.
        AssertNear(new(100f, 40f), tile.LocalPosition.XY());
        AssertNear(Point(300f, 80f), tile.GetScreenPosition(Canvas.Camera));
        // Without a rectangle the call moves nothing, so the transform stays at its parent's
        // middle.
        AssertNear(Point(100f, 0f), bare.GetScreenPosition(Canvas.Camera));
        // The 50 wide tile covers 100 on screen, so its right edge is at 350, between the two
        // points tested.
        Assert.True(tile.ContainsScreenPosition(Canvas.Camera, Point(345f, 80f)));
        Assert.False(tile.ContainsScreenPosition(Canvas.Camera, Point(355f, 80f)));
        Assert.False(bare.ContainsScreenPosition(Canvas.Camera, Point(100f, 0f)));
        Assert.Equal("Root/Canvas/Parent/Tile", tile.GetHierarchyPath());

        tile.ExpandToParent();
        // The parent covers 800 on screen around (100, 0), so its lower left corner is (-300,
        // -400).
        Assert.True(tile.ContainsScreenPosition(Canvas.Camera, Point(-295f, -395f)));
    }

    [Fact]
    public void ANewCopyKeepsItsAnchoringAndAMovedElementKeepsItsPlace()
    {
        var small = Canvas.AddRect("Small", 200f, 200f);
        var copy = new Template("Item", root => root.Add<RectTransform>().Top(10f)).Instantiate<RectTransform>(
            small.Transform
        );
        AssertNear(Point(0f, 90f), copy.ScreenCenter());

        copy.Transform.SetParent(Canvas.Transform);
        Host.Step();
        AssertNear(Point(0f, 90f), copy.ScreenCenter());
    }

    [Fact]
    public void NestedStacksGrowWithTheirTextAndCloseUpRoundHiddenItems()
    {
        var column = Canvas.AddColumn(spacing: 10f).Sized(300f, 0f).With(stack => stack.StretchesItems = true);
        var first = column.AddRect("First", 0f, 100f);
        var text = column.AddLabel(
            "A sentence long enough to need several lines",
            new TextStyle(Font.Body, 40f) { Wrap = true, LineHeight = 1f }
        );
        text.FitsHeight = true;
        var last = column.AddRect("Last", 0f, 50f);
        Host.Step();

        var textHeight = text.RectTransform.Height;
        Assert.InRange(textHeight, 120f, 200f);
        // Items of 100 and 50 plus two gaps of 10 make 170 beside the text.
        Assert.Equal(170f + textHeight, column.RectTransform.Height);
        // The column is centred, so its bottom is at -(85 + textHeight / 2), and the last item's
        // middle is 25 above that.
        AssertNear(Point(0f, -60f - textHeight / 2f), last.ScreenCenter());

        first.Hidden();
        Host.Step();
        // The hidden item gives up its gap as well. The column is now textHeight + 60 high, which
        // leaves the text's middle 30 above the centre.
        AssertNear(Point(0f, 30f), text.ScreenCenter());
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftAndLetsItsItemsBeAnimated()
    {
        var grid = Canvas.AddGrid(columns: 2, 100f, 50f, spacing: 10f);
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddRect("Cell")).ToArray();
        Host.Step();
        // Two columns and two rows measure 210 by 110 around the middle, so the first cell's
        // centre is at (-105 + 50, 55 - 25).
        Assert.Equal(
            [new(-55f, 30f), new(55f, 30f), new Vector2(-55f, -30f)],
            cells.Select(cell => cell.AnchoredPosition)
        );

        cells[0].Transform.LocalMoveYTo(200f, 0.1f);
        Host.StepFor(0.2f);
        // The grid must not put the cell back on later frames, or the animation would be undone.
        Assert.Equal(200f, cells[0].AnchoredPosition.Y);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var list = Canvas.AddList().Sized(500f, 500f);
        var counter = Canvas.AddLabel("", new TextStyle(Font.Heading, 40f)).With(label => label.FitsWidth = true);
        for (var i = 0; i < 30; i++)
            list.Content.AddRow().Sized(0f, 100f).AddIcon("ui/kit/star", 100f).AsButton().Lift(i % 2);
        Host.MovePointer(Point(0f, 0f));
        // A first run of the same frames lets one-time work such as compiling and filling caches
        // happen before the count starts.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                counter.SetNumber(1000 + frame, "N0");
                Host.Step();
            }
        }
    }
}
