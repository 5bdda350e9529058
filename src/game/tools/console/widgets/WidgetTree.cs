/*
 * Mirrors the registry's widgets as nested folders of controls. A change of the registry only sets
 * a flag, and the next OnUpdate rebuilds the whole tree, so several changes in one frame cost one
 * rebuild. Each frame also applies every widget's current visibility to its control. The open
 * folders are kept by path outside the controls, which is how they stay open across a rebuild.
 */
namespace Pellum.Tools;

/// <summary>Lays the registered widgets out in their groups, anew whenever a command set comes or goes.</summary>
public sealed class WidgetTree(DeviceConsoleUI console) : Component
{
    private readonly CommandWidgetsManager registry = CMD.Instance.CommandWidgetsManager;
    private readonly List<CommandWidgetUI> shown = [];
    private readonly HashSet<string> expandedPaths = [];
    private bool isStale = true;

    protected override void OnCreate() => registry.WidgetListChangedEvent += MarkStale;

    protected override void OnEnable() => registry.RefreshDynamicWidgets();

    protected override void OnDestroy() => registry.WidgetListChangedEvent -= MarkStale;

    protected override void OnUpdate()
    {
        if (isStale)
            Rebuild();
        foreach (var control in shown)
            control.SceneObject.SetActive(control.Widget.IsVisible);
    }

    private void MarkStale() => isStale = true;

    private void Rebuild()
    {
        // Cleared before the building starts, so that a change reported meanwhile leads to another
        // rebuild and is not lost.
        isStale = false;
        // Emptied along with the rows, or OnUpdate would go on reaching for destroyed controls.
        shown.Clear();
        this.RemoveRows();
        AddGroup(this, registry.Widgets, depth: 0);
    }

    /// <summary>Subgroups come first, by name, and then the widgets of the group itself.</summary>
    private void AddGroup(Component parent, IEnumerable<CMDWidget> widgets, int depth)
    {
        // The key is the widget's group at this depth, or null when its list of groups ends here.
        // A widget with two parent groups goes under the first at depth 0, under the second at
        // depth 1, and is added itself at depth 2.
        var bySubgroup = widgets.ToLookup(widget => widget.ParentGroups.ElementAtOrDefault(depth));
        foreach (
            var path in bySubgroup
                .Select(group => group.Key)
                .OfType<string>()
                .OrderBy(CommandGroupUI.NameOf, StringComparer.Ordinal)
        )
            AddGroup(CommandGroupUI.AddTo(parent, path, depth, expandedPaths), bySubgroup[path], depth + 1);
        foreach (var widget in bySubgroup[null])
            shown.Add(parent.AddRows().Attach(ControlFor(widget)));
    }

    private CommandWidgetUI ControlFor(CMDWidget widget) =>
        widget switch
        {
            CMDButton button => new CommandButtonUI(button, console),
            CMDToggle toggle => new CommandToggleUI(toggle),
            CMDSlider slider => new CommandSliderUI(slider),
            CMDInputField field => new CommandInputFieldUI(field),
            CMDDropdown dropdown => new CommandDropdownUI(dropdown),
            _ => new CommandLabelUI((CMDValueWidget)widget),
        };
}
