/*
 * Holds the panel's widgets twice: as a flat list and as a tree that starts at rootWidgets, with
 * groups indexing the tree's nodes by path. Registering a type fills both, and removing it empties
 * both and prunes groups left without content. Aliases enter the flat list only.
 * WidgetListChangedEvent reports a changed set of widgets, WidgetUpdatedEvent a change in what
 * they show. Active contexts are kept apart and outlast RemoveAllCommandWidgets.
 */
namespace Pellum.App;

/// <summary>The widgets of the registered command sets, arranged in the tree of groups that the panel shows.</summary>
public sealed class CommandWidgetsManager
{
    private readonly Dictionary<Type, CMDWidget[]> widgetsByType = [];
    private readonly Dictionary<string, CMDGroup> groups = [];
    private readonly Dictionary<string, bool> activeContexts = [];
    private readonly List<CMDWidget> widgetsList = [];
    private readonly List<HtmlConvertible> rootWidgets = [];

    public event Action? WidgetListChangedEvent;
    public event Action? WidgetUpdatedEvent;

    /// <summary>Every widget, also the aliases, which have no place in the tree.</summary>
    public IReadOnlyList<CMDWidget> Widgets => widgetsList;

    public IReadOnlyList<HtmlConvertible> RootWidgets => rootWidgets;
    public IReadOnlyDictionary<string, CMDGroup> WidgetGroupDictionary => groups;

    public void AddCommandsWidgetsFromObject(object? instance, Type type)
    {
        // A type registered again keeps its first widgets and the instance they are bound to; only
        // the event is raised.
        if (!widgetsByType.ContainsKey(type))
        {
            var widgets = widgetsByType[type] = [
                .. CMDHelper.FindMethodAttributes<CMDWidget>(instance, type).OrderBy(widget => widget.ShowOrder),
            ];
            // Groups are made on first use, so among new siblings a group stands where its
            // lowest-ordered widget puts it.
            foreach (var widget in widgets)
                CreateGroupsForWidget(widget).Add(widget);
            widgetsList.AddRange(widgets);
        }
        WidgetListChangedEvent?.Invoke();
    }

    /// <summary>Also removes the groups that this leaves empty.</summary>
    public void RemoveCommandsButtonsFromType(Type type)
    {
        if (!widgetsByType.Remove(type, out var widgets))
            return;

        // Attributes compare by reference, so a similar widget of another type stays.
        widgetsList.RemoveAll(widgets.Contains);
        Prune(rootWidgets, widgets);
        WidgetListChangedEvent?.Invoke();
    }

    public void RemoveAllCommandWidgets()
    {
        widgetsByType.Clear();
        groups.Clear();
        widgetsList.Clear();
        rootWidgets.Clear();
        WidgetListChangedEvent?.Invoke();
    }

    /// <summary>Adds a button for a command line. The path's last piece is its text, the rest its group.</summary>
    public void AddWidgetAlias(string commandToRun, string commandPath)
    {
        // "Cheats/Life/Heal" gives the text "Heal" in the group "Cheats/Life".
        var pieces = commandPath.Split('/');
        widgetsList.Add(new CMDButtonAlias(commandToRun, pieces[^1], string.Join('/', pieces[..^1])));
        WidgetListChangedEvent?.Invoke();
    }

    public void RemoveWidgetAlias(string absPath)
    {
        // Searches from the end, so of several buttons with the same path the last in the list
        // goes.
        var index = widgetsList.FindLastIndex(widget =>
            widget is CMDButton button && $"{button.AbsolutePath}/{button.Text}" == absPath
        );
        if (index >= 0)
            widgetsList.RemoveAt(index);
        WidgetListChangedEvent?.Invoke();
    }

    public bool IsContextActive(string context) => activeContexts.GetValueOrDefault(context);

    public void SetContextActive(string context, bool active)
    {
        // A context not seen before passes this test even when set to false; repeating a known
        // state raises no event.
        if (activeContexts.TryGetValue(context, out var wasActive) && wasActive == active)
            return;

        activeContexts[context] = active;
        UpdateWidgets();
    }

    /// <summary>
    /// Works on a copy, because a refresh can write a member and raise WidgetUpdatedEvent, and code
    /// run by that may change the list.
    /// </summary>
    public void RefreshDynamicWidgets() =>
        widgetsList.OfType<ICMDDynamicWidget>().ToList().ForEach(widget => widget.TryRefresh());

    public void UpdateWidgets() => WidgetUpdatedEvent?.Invoke();

    /// <summary>Makes the widget's missing groups and returns the list that it belongs in.</summary>
    private List<HtmlConvertible> CreateGroupsForWidget(CMDWidget widget)
    {
        // Relies on ParentGroups being outermost first: for "A/B", "A" is found or made at the
        // root, then "A/B" inside it. A widget without a group lands at the root.
        var siblings = rootWidgets;
        foreach (var path in widget.ParentGroups)
        {
            if (!groups.TryGetValue(path, out var group))
                siblings.Add(groups[path] = group = new(path));
            siblings = group.Widgets;
        }
        return siblings;
    }

    private void Prune(List<HtmlConvertible> entries, CMDWidget[] removed)
    {
        entries.RemoveAll(removed.Contains);
        foreach (var group in entries.OfType<CMDGroup>().ToList())
        {
            // Inner groups go first, so a group that held only emptied groups counts as empty too.
            Prune(group.Widgets, removed);
            if (group.Widgets.Count > 0)
                continue;

            entries.Remove(group);
            // The index must follow the tree, or a later registration would find the detached
            // group and add widgets where the panel does not reach.
            groups.Remove(group.Path);
        }
    }
}
