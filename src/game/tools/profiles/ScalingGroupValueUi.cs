/*
 * Builds a row whose editor suits the value's type, with a switch for whether the group overrides
 * it. The three Add methods each set editor and show, through which UpdateValue can refresh any
 * kind of control. User edits go to own and are applied to the running game at once, while the
 * control displays Effective, which may come from another profile in the lineage.
 */
using System.Reflection;
using Orvel.ProfileManager.Runtime;

namespace Pellum.Tools;

/// <summary>
/// Edits one value of a scaling group. The switch says whether the group sets it; while it does not, the inherited value
/// shows. What automatic adjustment is doing to it follows its name.
/// </summary>
public sealed class ScalingGroupValueUi(
    ProfileManager manager,
    Profile profile,
    ScalingGroup group,
    PropertyInfo parameter
) : Component
{
    private const float CaptionInset = 156f;

    private readonly ScalingGroupValue own = group.ValueOf(parameter);

    /// <summary>
    /// Both are set by whichever Add method OnCreate picks, so UpdateValue must not run before
    /// that.
    /// </summary>
    private Control editor = null!;
    private Action<object> show = null!;

    /// <summary>
    /// The first profile in Lineage order whose override is on wins. If none has one, the group's
    /// own stored value is shown, although its switch is off.
    /// </summary>
    private object Effective =>
        (profile.Lineage.Select(OverrideIn).FirstOrDefault(value => value is not null) ?? own).ObjectValue;

    /// <summary>
    /// Float adjustments are shown as a factor, such as "x 0.5", and other types as the plain
    /// value. It is read once, when the row is made.
    /// </summary>
    private string Adjustment =>
        OverrideIn(manager.ActionGroup) switch
        {
            null => "",
            FloatScalingGroupValue factor => FormattableString.Invariant($"  <color=yellow>x {factor.Value}</color>"),
            var limit => FormattableString.Invariant($"  <color=yellow>{limit.ObjectValue}</color>"),
        };

    protected override void OnCreate()
    {
        var row = own.ObjectValue switch
        {
            bool => AddSwitch(),
            Enum => AddDropdown(),
            _ => AddField(),
        };
        row.AddCaption(parameter.Name + Adjustment).Fill(CaptionInset, 0f, ToolRows.ControlWidth, 0f);
        row.AddToolSwitch(own.OverrideState, OnOverrideStateChanged).Named("Override").Left(CaptionInset / 2f);
        UpdateValue();
    }

    /// <summary>
    /// Null when the set has no group of this type or when its override is off, so callers need
    /// only one test.
    /// </summary>
    private ScalingGroupValue? OverrideIn(ScalingGroupSet set) =>
        set.GetScalingGroup(group.GetType())?.ValueOf(parameter) is { OverrideState: true } value ? value : null;

    private RectTransform AddSwitch()
    {
        var row = this.AddToolRow("Value");
        var toggle = row.AddToolSwitch(false, on => OnValueUpdated(on));
        (editor, show) = (toggle, value => toggle.SetWithoutNotify((bool)value));
        return row;
    }

    private RectTransform AddDropdown()
    {
        var type = own.ObjectValue.GetType();
        var names = Enum.GetNames(type);
        var dropdown = Dropdown.AddTo(this, caption: null);
        // The dropdown reports a position, which is turned back into the enum value through the
        // same names array that filled it.
        dropdown.Chosen += index => OnValueUpdated(Enum.Parse(type, names[index]));
        (editor, show) = (dropdown.Button, value => dropdown.Show(names, Array.IndexOf(names, value.ToString())));
        return dropdown.Row;
    }

    private RectTransform AddField()
    {
        var row = this.AddToolRow("Value");
        var input = row.AddToolField();
        input.EditEnded += Parse;
        (editor, show) = (input, value => input.SetWithoutNotify(FormattableString.Invariant($"{value}")));
        return row;
    }

    private void Parse(string text)
    {
        if (CommandLineInterpreter.TryConvert(text, own.ObjectValue.GetType(), out var number))
            OnValueUpdated(number!);
        // Runs after good and bad input alike: text that does not convert stores nothing, and the
        // field returns to the effective value.
        UpdateValue();
    }

    private void OnValueUpdated(object value)
    {
        // Without the override the control shows an inherited value, which must not be written
        // into this group.
        if (!own.OverrideState)
            return;

        own.ObjectValue = value;
        manager.ApplyProfileInUse();
    }

    private void OnOverrideStateChanged(bool on)
    {
        own.OverrideState = on;
        manager.ApplyProfileInUse();
        // Switching changes which value is effective: with own at 2 and an inherited 3, turning
        // the override off makes the control show 3 and locks it.
        UpdateValue();
    }

    private void UpdateValue()
    {
        show(Effective);
        editor.Interactable = own.OverrideState;
        editor.Group().Greyscale = !own.OverrideState;
    }
}
