using System.Buffers;

namespace Pellum.Engine;

public sealed partial class SceneObject
{
    private bool dying;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are switched on, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool IsDestroyed { get; private set; }

    private bool ShouldBeActive =>
        ActiveSelf && !dying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? RootScene is { IsLoaded: true });

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Transform.NoteStructureChange();
        RefreshActivity();
    }

    /// <summary>Destroys the object and all below it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0f)
    {
        if (!IsDestroyed)
            GameHost.Current.Graveyard.Schedule(this, delay);
    }

    public void DestroyImmediate()
    {
        if (dying || IsDestroyed)
            return;
        dying = true;
        RefreshActivity();
        RunDestroyCallbacks();
        Transform.MoveTo(null, null);
        MarkDestroyed();
    }

    internal void RefreshActivity()
    {
        // Flags first, callbacks after: a parent's callback already sees its children as active.
        if (RefreshFlags())
            RefreshComponents();
    }

    internal bool RefreshFlags()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return false;
        ActiveInHierarchy = !ActiveInHierarchy;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.RefreshFlags();
        return true;
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshActivity();
        ForEachChild(static child => child.RefreshComponents());
    }

    private void RunDestroyCallbacks()
    {
        dying = true;
        foreach (var component in components.ToArray())
            component.RunDestroyCallback();
        ForEachChild(static child => child.RunDestroyCallbacks());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ForEachChild(static child => child.MarkDestroyed());
    }

    /// <summary>Walks a snapshot, because callbacks may add, move or destroy children.</summary>
    private void ForEachChild(Action<SceneObject> visit)
    {
        var count = Transform.Children.Count;
        if (count == 0)
            return;

        var snapshot = ArrayPool<SceneObject>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            snapshot[i] = Transform.Children[i].SceneObject;
        for (var i = 0; i < count; i++)
        {
            if (snapshot[i].Transform.Parent == Transform)
                visit(snapshot[i]);
        }
        ArrayPool<SceneObject>.Shared.Return(snapshot, clearArray: true);
    }
}
