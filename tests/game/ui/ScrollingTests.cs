/*
 * Drives scroll views, a snapping carousel and a level selector through a headless host and checks
 * where they come to rest and what they report. Callbacks, spies and buttons write to one shared
 * log, so a test compares that list as well as positions. AddStrip builds the list of items, and
 * AddCarousel adds a scrollbar and snapping on top of it. Nothing moves until the host is stepped,
 * so a test acts, steps frames or seconds, and then asserts.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Game.Tests;

public sealed class ScrollingTests : IDisposable
{
    /// <summary>
    /// Items and view share this width, so n items scroll over n - 1 widths. In a strip of five,
    /// item 3 is centred at 3/4 = 0.75.
    /// </summary>
    private const float ItemWidth = 400f;

    /// <summary>
    /// Initialisers run in textual order, so the host exists before the canvas is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = new SceneObject("Root").AddCanvas("Canvas");
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5, 3, 0.75f)]
    [InlineData(1, 0, 0f)]
    public void ScrollingToAChildCentresIt(int count, int target, float position)
    {
        var view = AddStrip(count);
        var scroller = view.Attach(new ScrollRectScroller());
        var child = Item(view, target).Require<RectTransform>();

        scroller.ScrollTo(child, ScrollRectScroller.ScrollParams.Create(0.5f, callback: () => log.Add("arrived")));
        host.StepUntil(() => log.Count > 0);
        Assert.Equal(position, scroller.NormalizedPosition, 0.001f);
        Assert.Equal(Screen.Width / 2f, child.ScreenCenter().X, 0.5f);

        // No frame is stepped before the assertion, so the log is empty only if the instant scroll
        // runs its callback before it returns.
        scroller.ScrollToBottom(ScrollRectScroller.ScrollParams.Instant with { FinishedCallback = log.Clear });
        Assert.Empty(log);
    }

    /// <summary>
    /// With three items a threshold of 3 is met and a threshold of 4 is not, which leaves the log
    /// empty. When it is met, item 2 is reported hidden at the start, then the jump to the end
    /// hides item 0 and shows item 2.
    /// </summary>
    [Theory]
    [InlineData(3, "2 False, 0 False, 2 True")]
    [InlineData(4, "")]
    public void ItemsOfALongEnoughListHearOnlyOfChanges(int required, string expected)
    {
        var view = AddStrip(3);
        view.Attach(new ScrollVisibilityController { ScrollRect = view, ItemsRequiredThreshold = required })
            .ToggleEnable(true);
        // Drops whatever was logged up to enabling, so the comparison covers only the frames that
        // follow.
        log.Clear();
        host.StepFrames(3);
        view.HorizontalPosition = 1f;
        host.StepFrames(3);
        Assert.Equal(expected, string.Join(", ", log));
    }

    [Fact]
    public void ACarouselSettlesOnTheNearestChildAndReportsItOnce()
    {
        var (view, carousel) = AddCarousel(3);
        // Dragging 300 of 400 units leaves the strip 0.75 of an item along, which is nearer to
        // child 1 than to child 0.
        host.Drag(Screen.Size / 2f, Screen.Size / 2f - new Vector2(300f, 0f));
        host.StepFor(1f);
        Assert.Equal(["1"], log);
        Assert.Equal(0.5f, carousel.Scrollbar.Value, carousel.Threshold);

        // Of these three calls only the first may add to the log: the canvas is no child of the
        // carousel, and the last call turns its event off. The reversed bar reads 0 at the last
        // item.
        carousel.SnapTo(Item(view, 1));
        carousel.SnapTo(canvas.SceneObject);
        carousel.ScrollTo(Item(view, 2), raiseEvent: false);
        host.StepFor(1f);
        Assert.Equal(["1", "1"], log);
        Assert.Equal(0f, carousel.Scrollbar.Value, carousel.Threshold);
    }

    [Fact]
    public void ACarouselOfOneRestsAtOne()
    {
        // A single item leaves no distance to scroll, and the reversed bar must then read exactly
        // 1.
        var (view, carousel) = AddCarousel(1);
        host.Click(view);
        host.StepFor(1f);
        Assert.Equal(["0"], log);
        Assert.Equal(1f, carousel.Scrollbar.Value);
    }

    [Fact]
    public void TheLevelSelectorTakesArrowKeysButNothingWithoutFocus()
    {
        canvas.Attach(new LevelSelectorInputModule());
        var left = canvas.AddRound(null, Hue.Red, () => log.Add("left"));
        canvas.AddRound(null, Hue.Green, () => log.Add("right")).At(300f, 0f);

        host.Click(left);
        // The arrow moves from the clicked button to the one 300 units to its right, and Enter
        // presses that one. The click made after focus is lost must add nothing.
        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        host.SetFocus(false);
        host.Click(left);
        Assert.Equal(["left", "right"], log);
    }

    private static SceneObject Item(ScrollView view, int index) => view.Content.Transform.Children[index].SceneObject;

    private ScrollView AddStrip(int count)
    {
        var view = canvas.AddList(vertical: false).Sized(ItemWidth);
        for (var i = 0; i < count; i++)
            view.Content.AddElement($"{i}", new ItemSpy(log)).Sized(ItemWidth);
        host.Step();
        return view;
    }

    private (ScrollView, SnappingScrollView) AddCarousel(int count)
    {
        // Without inertia the drag does not coast on after release, so the final position comes
        // from snapping.
        var view = AddStrip(count).With(each => each.Inertia = false);
        var bar = view.AddElement(
            "Bar",
            new Scrollbar
            {
                View = view,
                Vertical = false,
                Reversed = true,
            }
        );
        var carousel = view.Attach(new SnappingScrollView { Scrollbar = bar, Content = view.Content.Transform });
        // Subscribed before enabling, so a report raised while enabling would also be logged and
        // upset the exact lists the tests expect.
        carousel.OnSelectionChanged += child => log.Add(child.Name);
        carousel.ToggleEnable(true);
        return (view, carousel);
    }

    private sealed class ItemSpy(List<string> log) : Component, IScrollItemView
    {
        public void SetVisibility(bool visible) => log.Add($"{Name} {visible}");
    }
}
