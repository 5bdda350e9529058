/*
 * Checks dragging, flinging, wheel scrolling and locking of a scrolling list. The constructor
 * fills a 400 high view with 24 buttons of 100, which leaves 2400 - 400 = 2000 units of travel,
 * and steps once so that the layout is in place before any input. Scrolled counts units down from
 * the top, while VerticalPosition runs from 1 at the top to 0 at the end.
 */
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

public sealed class ScrollViewTests : UiFixture
{
    private readonly ScrollView list;
    private readonly List<int> clicked = [];

    public ScrollViewTests()
    {
        list = Canvas.AddList().Sized(400f, 400f);
        foreach (var index in Enumerable.Range(0, 24))
            list.Content.AddRect("Item", 400f, 100f).AsButton(() => clicked.Add(index));
        Host.Step();
    }

    private float Scrolled => list.Content.AnchoredPosition.Y;

    [Fact]
    public void ADragFromAButtonScrollsInPlaceOfClicking()
    {
        list.Inertia = false;
        Host.Drag(Point(0f, -150f), Point(0f, 150f));
        Host.StepFor(1f);
        // Scrolled by 300 of 2000, so 1 - 0.15.
        Assert.Equal(0.85f, list.VerticalPosition, 0.001f);

        // This point is 50 below the top of the view, so 350 into the content, which is item 3.
        // The next click lies above the view, where an item has scrolled out of sight and must not
        // answer.
        Host.Click(Point(0f, 150f));
        Host.Click(Point(0f, 250f));
        Assert.Equal([3], clicked);
    }

    [Fact]
    public void AFlingCoastsUntilItIsTouched()
    {
        Host.Drag(Point(0f, -150f), Point(0f, 150f));
        Host.StepFor(0.2f);
        Assert.True(Scrolled > 400f);

        Host.Press(Point(0f, 0f));
        var caught = Scrolled;
        Host.StepFor(0.5f);
        Assert.Equal(caught, Scrolled, 0.01f);
    }

    [Fact]
    public void PullingPastTheEndResistsAndSpringsBack()
    {
        Host.Drag(Point(0f, 150f), Point(0f, -450f));
        // The pointer moves 600 past the start, but the list follows by half of that at most.
        Assert.InRange(Scrolled, -300f, -50f);
        Host.StepFor(1.5f);
        Assert.Equal(0f, Scrolled, 0.01f);
    }

    [Fact]
    public void TheWheelMovesTheListUnderThePointerAndStopsAtItsEnd()
    {
        // 450 from the middle is outside the list, which reaches 200 to each side.
        Host.MovePointer(Point(450f, 0f));
        Host.Scroll(new(0f, -1f));
        Host.StepFor(1f);
        Assert.Equal(0f, Scrolled);

        Host.MovePointer(Point(0f, 0f));
        Host.Scroll(new(0f, -50f));
        Host.StepFor(1f);
        Assert.Equal(0f, list.VerticalPosition, 0.001f);
    }

    [Fact]
    public void ASidewaysListInsideHandsUprightDragsToTheOuterOne()
    {
        var inner = list.Content.AddScroll(vertical: false).Sized(400f, 400f).Behind();
        inner.Content.Width = 1000f;
        (inner.Inertia, list.Inertia) = (false, false);
        Host.Step();

        // Each drag goes to the list that scrolls along its main direction, and the 10 units of
        // sideways drift must move neither list. The inner one has 1000 - 400 = 600 of travel, so
        // 300 is half.
        Host.Drag(Point(150f, 0f), Point(-150f, 10f));
        Host.Drag(Point(0f, -50f), Point(10f, 50f));

        Assert.Equal(0.5f, inner.HorizontalPosition, 0.001f);
        Assert.Equal(100f, Scrolled, 0.1f);
    }

    [Fact]
    public void CodeCanStillMoveAListThatIsLockedToThePlayer()
    {
        list.Vertical = false;
        Host.Drag(Point(0f, -150f), Point(0f, 150f));
        Assert.Equal(0f, Scrolled);

        list.VerticalPosition = 0.5f;
        Host.StepFor(0.5f);
        Assert.Equal(1000f, Scrolled, 0.1f);
    }
}
