/*
 * Gives each kind of value widget its row on the console. OnCreate builds the row with a blank or
 * default control, and the base class's OnUpdate then calls Show on its first pass and after each
 * change of the member, so the starting value needs no code here. The user's edits go the other
 * way, through the widget to the member. Show writes to controls by SetWithoutNotify, so that a
 * value on display is not taken for an edit and written back.
 */
using System.Globalization;
using Pellum.UI;

namespace Pellum.Tools;

/// <summary>Shows a value.</summary>
public sealed class CommandLabelUI(CMDValueWidget widget) : CommandValueUI<CMDValueWidget>(widget)
{
    private Label label = null!;

    protected override void OnCreate() => label = this.AddToolRow(Widget.Label).AddCaption("", room: 0f);

    protected override void Show(object? value) => label.Text = FormattableString.Invariant($"{Widget.Label}: {value}");
}

/// <summary>Switches a boolean.</summary>
public sealed class CommandToggleUI(CMDToggle widget) : CommandValueUI<CMDToggle>(widget)
{
    private Toggle toggle = null!;

    protected override void OnCreate()
    {
        var row = this.AddToolRow(Widget.Label);
        row.AddCaption(Widget.Label);
        toggle = row.AddToolSwitch(false, Set);
    }

    /// <summary>
    /// Anything but a true boolean, null included, shows as off.
    /// </summary>
    protected override void Show(object? value) => toggle.SetWithoutNotify(value is true);

    private void Set(bool on)
    {
        Widget.SetValue(on);
        // Reads the member back, since it may not have taken the new value. If it kept the old
        // one, OnUpdate would see no change and leave the switch in the wrong position.
        Show(Widget.Value);
    }
}

/// <summary>Slides a number between its bounds.</summary>
public sealed class CommandSliderUI(CMDSlider widget) : CommandValueUI<CMDSlider>(widget)
{
    private Label caption = null!;
    private Slider slider = null!;

    protected override void OnCreate()
    {
        var row = this.AddToolRow(Widget.Label);
        caption = row.AddCaption("");
        slider = row.AddSlider(ToolRows.ControlWidth, 0f).Right(ToolRows.ControlWidth / 2f);
        (slider.Min, slider.Max, slider.WholeNumbers) = (
            Widget.MinValue,
            Widget.MaxValue,
            Widget.WholeNumbers ?? false
        );
        // Attached only after the bounds are set, so that setting up the slider cannot write to
        // the member. The slider gives a float, which ChangeType turns into the member's own type;
        // for an int it rounds, 2.6 to 3.
        slider.Changed += value =>
            Widget.SetValue(Convert.ChangeType(value, Widget.Type, CultureInfo.InvariantCulture));
    }

    protected override void Show(object? value)
    {
        var number = Convert.ToSingle(value, CultureInfo.InvariantCulture);
        slider.SetWithoutNotify(number);
        caption.Text = FormattableString.Invariant($"{Widget.Label}: {number:0.###}");
    }
}

/// <summary>Edits a value as text. Text that is no such value leaves it as it was.</summary>
public sealed class CommandInputFieldUI(CMDInputField widget) : CommandValueUI<CMDInputField>(widget)
{
    private TextField inputField = null!;

    protected override void OnCreate()
    {
        var row = this.AddToolRow(Widget.Label);
        row.AddCaption(Widget.Label);
        inputField = row.AddToolField();
        inputField.Changed += Set;
        // While the field had focus, OnUpdate noted new values as shown though Show skipped them,
        // so the member's value has to be put in here. This also replaces text that did not
        // convert.
        inputField.EditEnded += _ => Show(Widget.Value);
    }

    protected override void Show(object? value)
    {
        // Text being typed is left alone. Deleting the 5 of 1.05 would otherwise turn the
        // remaining 1.0 into 1 under the cursor.
        if (!inputField.IsFocused)
            inputField.SetWithoutNotify(FormattableString.Invariant($"{value}"));
    }

    private void Set(string text)
    {
        if (CommandLineInterpreter.TryConvert(text, Widget.Type, out var value))
            Widget.SetValue(value);
    }
}

/// <summary>Picks one of several options.</summary>
public sealed class CommandDropdownUI(CMDDropdown widget) : CommandValueUI<CMDDropdown>(widget)
{
    private Dropdown dropdown = null!;
    private string[]? shownOptions;

    protected override void OnCreate()
    {
        dropdown = Dropdown.AddTo(this, Widget.Label);
        dropdown.Chosen += Widget.OnValueChanged;
    }

    protected override void OnLateUpdate()
    {
        // Compares the arrays by reference: a new array is shown even if the value stayed the
        // same, while a change inside the same array goes unnoticed.
        if (shownOptions != Widget.Options)
            Show(Widget.Value);
    }

    /// <summary>
    /// The dropdown selects by index, so it takes GetValue and not the value passed in.
    /// </summary>
    protected override void Show(object? value) => dropdown.Show(shownOptions = Widget.Options, Widget.GetValue());
}
