/*
 * Enters active components in one list for each pass of a frame and queues those that have not
 * started.
 */
namespace Pellum.Engine;

/// <summary>Who is owed a start, and who is called in each pass of a frame.</summary>
internal sealed class ComponentCallbacks
{
    private readonly Queue<Component> pendingStarts = new();

    public CallbackList FixedUpdate { get; } = new(Callback.FixedUpdate);
    public CallbackList Update { get; } = new(Callback.Update);
    public CallbackList LateUpdate { get; } = new(Callback.LateUpdate);

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            pendingStarts.Enqueue(component);
        FixedUpdate.Add(component);
        Update.Add(component);
        LateUpdate.Add(component);
    }

    /// <summary>
    /// The queue is left alone, since EnsureStarted passes over a component that is inactive or
    /// already started.
    /// </summary>
    public void Remove(Component component)
    {
        FixedUpdate.Remove(component);
        Update.Remove(component);
        LateUpdate.Remove(component);
    }

    public void RunPendingStarts()
    {
        // Starts that a start callback queues run in this same loop.
        while (pendingStarts.TryDequeue(out var component))
            component.EnsureStarted();
    }
}
