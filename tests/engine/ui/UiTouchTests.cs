/*
 * Checks how presses, drags and keys reach buttons, sliders and text fields. Tests send input
 * through the host or post it to Input directly, and it takes effect as the host steps. AddButton
 * makes 200 by 200 buttons that write their name into clicks, so that list shows who answered and
 * in which order. LookOf applies a button's draw modifier to a fresh DrawState to read its current
 * look without drawing.
 */
using Pellum.Engine.UI;

namespace Pellum.Engine.Tests;

public sealed class UiTouchTests : UiFixture
{
    private readonly List<string> clicks = [];

    [Fact]
    public void ListenersRunInOrderOnlyForAPressAndReleaseOnTheSameButton()
    {
        var button = AddButton(Canvas, "first");
        button.Clicked += () => clicks.Add("second");
        AddButton(Canvas, "other").At(300f, 0f);

        // Pressed on one button and released on the other, which must click neither.
        Host.Drag(Point(0f, 0f), Point(300f, 0f));
        Assert.Empty(clicks);

        // Both halves of a click can arrive in one long frame.
        Input.Post(new(InputEventKind.PointerDown, Point(0f, 0f)));
        Input.Post(new(InputEventKind.PointerUp, Point(40f, 0f)));
        Host.Step();
        Assert.Equal(["first", "second"], clicks);
    }

    /// <summary>
    /// The holder is 20 wide and the click lands 50 from the middle, so it is outside the holder
    /// but on both buttons. Masking the holder therefore cuts the front button off at that point. A
    /// disabled button still swallows the click, whereas one that does not catch touches lets it
    /// through to the back.
    /// </summary>
    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("disabled", null)]
    [InlineData("group not interactable", null)]
    [InlineData("blocker", null)]
    [InlineData("inactive", "back")]
    [InlineData("group lets through", "back")]
    [InlineData("graphic lets through", "back")]
    [InlineData("scaled to nothing", "back")]
    [InlineData("masked", "back")]
    [InlineData("back lifted", "back")]
    [InlineData("masked, blocked and lifted", "front")]
    [InlineData("lifted and lowered", "front")]
    public void AClickGoesToWhatIsOnTop(string change, string? expected)
    {
        var back = AddButton(Canvas, "back");
        var holder = Canvas.AddRect("Holder", 20f, 20f);
        var front = AddButton(holder, "front");
        Dictionary<string, Action> changes = new()
        {
            ["nothing"] = () => Canvas.AddTint(Color.Black),
            ["disabled"] = () => front.Interactable = false,
            ["group not interactable"] = () => holder.Group().Interactable = false,
            ["blocker"] = () => Canvas.AddBlocker(),
            ["inactive"] = () => holder.Hidden(),
            ["group lets through"] = () => holder.Group().CatchesTouches = false,
            ["graphic lets through"] = () => front.SceneObject.Require<Graphic>().CatchesTouches = false,
            ["scaled to nothing"] = () => holder.Scaled(0f),
            ["masked"] = () => holder.Attach(new Mask()),
            ["back lifted"] = () => back.Lift(1),
            ["masked, blocked and lifted"] = () =>
            {
                holder.Attach(new Mask());
                Canvas.AddBlocker().Lift(1);
                front.Lift(2);
            },
            ["lifted and lowered"] = () => back.Lift(1).Lower(),
        };
        changes[change]();

        Host.Click(Point(50f, 50f));
        // SingleOrDefault gives null when nobody answered and throws if both buttons did.
        Assert.Equal(expected, clicks.SingleOrDefault());
        Assert.True(UiInput.IsPointerOverUi);
    }

    [Fact]
    public void AButtonSinksWhileHeldAndGreysOnlyWhenItStaysDisabled()
    {
        var button = AddButton(Canvas, "button");
        Host.MovePointer(Point(0f, 0f));
        Host.StepFor(1f);
        Assert.True(LookOf(button).Warp.M11 > 1f);

        Host.Press(Point(0f, 0f));
        Host.StepFor(1f);
        // Held down, the button is smaller than normal and shifted downwards.
        Assert.True(LookOf(button).Warp is { M11: < 1f, M42: < 0f });

        button.Interactable = false;
        Host.Release(Point(0f, 0f));
        // The grey fades in over time, so a button that is disabled only briefly does not flash.
        Assert.Equal(0f, LookOf(button).Grey);
        Host.StepFor(1f);
        Assert.True(LookOf(button) is { Grey: 1f, Warp.IsIdentity: true });
        Assert.Empty(clicks);
    }

    [Fact]
    public void ACopyOfALiveButtonAnswersForItself()
    {
        var original = Canvas.AddRect("Button", 100f, 100f).AsButton();
        // The listener reads the name through the captured variable. The copy can report its own
        // name only if it carries the listener over with that reference pointing at the copy.
        original.Clicked += () => clicks.Add(original.Name);
        var copy = original.Instantiate(Canvas.Transform).At(300f, 0f);

        Host.Click(copy);
        Assert.Equal(["Button(Clone)"], clicks);
    }

    [Fact]
    public void ASliderFollowsADragAndStopsAtItsEnds()
    {
        var groove = Canvas.AddElement("Slider", new Image()).Sized(400f, 60f).Touchable();
        var slider = groove.Attach(
            new Slider
            {
                Max = 10f,
                WholeNumbers = true,
                Handle = groove.AddRect("Handle"),
            }
        );
        List<float> values = [];
        slider.Changed += values.Add;

        // Three moves of 200 visit 115, 315 and 515 after the press at -85. The groove starts at
        // -200 and is 400 wide, so the press gives 115 / 400 * 10 = 2.875, rounded to 3, and the
        // first move gives 7.875, rounded to 8. The last two both stop at 10, which is reported
        // once. Drifting upwards does not end the drag.
        Host.Drag(Point(-85f, 0f), Point(515f, 300f), frames: 3);

        Assert.Equal([3f, 8f, 10f], values);
        AssertNear(Point(200f, 0f), slider.Handle!.ScreenCenter());
    }

    [Fact]
    public void AFieldEditsAtItsCaretOnlyWhileItHasTheKeyboard()
    {
        var field = Canvas
            .AddElement("Field", new Image())
            .Sized(400f, 80f)
            .Touchable()
            .Attach(new TextField { MaxLength = 4, Accepts = char.IsDigit });
        field.Submitted += clicks.Add;
        // Typed before the field has the keyboard, so it must be lost.
        Host.Type("9");

        Host.Click(field);
        // The letter is refused, leaving 123. Left and Backspace then remove the 2 and leave the
        // caret after the 1. Of 456 the 4 and 5 go in there, and the 6 exceeds MaxLength, which
        // gives 1453.
        Host.Type("1a23");
        Host.PressKey(Key.Left);
        Host.PressKey(Key.Backspace);
        Host.Type("456");
        Host.PressKey(Key.Enter);
        // Enter has given the keyboard up, so this must delete nothing.
        Host.PressKey(Key.Backspace);

        Assert.Equal(["1453"], clicks);
        Assert.Equal("1453", field.Text);
    }

    private static DrawState LookOf(IDrawModifier modifier)
    {
        var state = new DrawState();
        modifier.Modify(ref state);
        return state;
    }

    private Button AddButton(Component parent, string name) =>
        parent.AddRect(name, 200f, 200f).AsButton(() => clicks.Add(name));
}
