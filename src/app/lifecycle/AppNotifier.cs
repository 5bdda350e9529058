namespace Pellum.App;

/// <summary>Fans the frame and the application's lifecycle out to services, in the order they registered.</summary>
public sealed class AppNotifier
{
    private readonly List<IUpdatable> thingsToNotifyOnUpdate = [];
    private readonly List<IShutdown> thingsToNotifyOnShutdown = [];
    private readonly List<IApplicationNotify> thingsToNotifyOnFocus = [];
    private readonly List<IApplicationNotify> thingsToNotifyOnAppLaunch = [];
    private readonly List<IUpdatable> updatablesToAdd = [];
    private readonly List<IUpdatable> updatablesToRemove = [];

    /// <summary>Takes effect at the start of the next <see cref="Update"/>.</summary>
    public void RegisterUpdatable(IUpdatable updatable) => updatablesToAdd.Add(updatable);

    /// <summary>Takes effect at the start of the next <see cref="Update"/>, after the additions.</summary>
    public void UnRegisterUpdatable(IUpdatable updatable) => updatablesToRemove.Add(updatable);

    public void RegisterShutdown(IShutdown listener) => thingsToNotifyOnShutdown.Add(listener);

    public void RegisterLostFocus(IApplicationNotify listener) => thingsToNotifyOnFocus.Add(listener);

    public void RegisterAppLaunch(IApplicationNotify listener) => thingsToNotifyOnAppLaunch.Add(listener);

    public void Update()
    {
        thingsToNotifyOnUpdate.AddRange(updatablesToAdd);
        updatablesToAdd.Clear();
        foreach (var updatable in updatablesToRemove)
            thingsToNotifyOnUpdate.Remove(updatable);
        updatablesToRemove.Clear();

        // By index: an updatable that quits the application clears the list under this walk.
        for (var i = 0; i < thingsToNotifyOnUpdate.Count; i++)
            thingsToNotifyOnUpdate[i].Update();
    }

    public void Launch() => thingsToNotifyOnAppLaunch.ForEach(listener => listener.ApplicationLaunch());

    public void Focus(bool focus) => thingsToNotifyOnFocus.ForEach(listener => listener.ApplicationFocus(focus));

    /// <summary>Tells nobody: services learn of going to the background by losing the focus.</summary>
    public void Pause(bool pause) { }

    public void Shutdown() => thingsToNotifyOnShutdown.ForEach(listener => listener.Shutdown());

    public void Clear()
    {
        thingsToNotifyOnUpdate.Clear();
        thingsToNotifyOnShutdown.Clear();
    }
}
