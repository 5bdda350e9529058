using Pellum.Board;

namespace Pellum.Level;

/// <summary>What was done to the map of views.</summary>
public enum ManagerAction
{
    Add,
    Remove,
}

/// <summary>A view as it was at one moment, with the calls that led there.</summary>
public readonly record struct EntityTrace(
    ManagerAction ManagerAction,
    int EntityId,
    int VId,
    SwitcherTags BindingTag,
    string StackTrace
);

/// <summary>A log for hunting a view that is bound or released at the wrong time. Call it from the suspect places.</summary>
public static class EntityTraces
{
    private static readonly List<EntityTrace> Traces = [];

    public static IReadOnlyList<EntityTrace> All => Traces;

    public static void AddEntityStackTrace(ManagerAction action, BrinmoEntity view) =>
        Traces.Add(new(action, view.EntityID, view.VId, view.BindingTag, Environment.StackTrace));

    public static void ClearEntityStackTrace() => Traces.Clear();
}
