using System.Reflection;

namespace Pellum.Engine;

/// <summary>The running components that override one per-frame callback, in the order in which they were enabled.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component?> components = [];

    public void Add(Component component)
    {
        if (!Overrides(component.GetType()))
            return;
        slots[component] = components.Count;
        components.Add(component);
    }

    /// <summary>Leaves a gap, so that a walk in progress keeps its place.</summary>
    public void Remove(Component component)
    {
        if (slots.Remove(component, out var slot))
            components[slot] = null;
    }

    /// <summary>A component enabled during the walk waits for the next one.</summary>
    public void Run()
    {
        CloseGaps();
        for (int i = 0, count = components.Count; i < count; i++)
        {
            components[i]?.EnsureStarted();
            components[i]?.Invoke(callback);
        }
    }

    private void CloseGaps()
    {
        if (slots.Count == components.Count)
            return;
        components.RemoveAll(static component => component is null);
        for (var i = 0; i < components.Count; i++)
            slots[components[i]!] = i;
    }

    private bool Overrides(Type type)
    {
        if (overriders.TryGetValue(type, out var known))
            return known;
        var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return overriders[type] = method?.DeclaringType != typeof(Component);
    }
}
