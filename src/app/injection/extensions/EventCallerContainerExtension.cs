/*
 * Keeps a list of listeners and forwards engine events to them through a component on a scene
 * object of its own, which outlives scene changes. Objects enter the list when the container
 * resolves them, except commands, which CommandDispatcher adds and removes around their run. Each
 * event picks out the listeners that implement its interface, and destroying the component
 * disposes the disposable ones.
 */
using Pellum.Engine;

namespace Pellum.App.Extensions;

/// <summary>Gives what a container resolves the engine's callbacks, by the interfaces that it implements.</summary>
public sealed class EventCallerContainerExtension : IContainerExtension
{
    private readonly List<object> listeners = [];
    private EventCallerBehaviour? behaviour;

    public void OnRegister(InjectionContainer container)
    {
        // A component that is still alive is reused, so registering again does not double the
        // callbacks.
        if (!behaviour.IsAlive())
        {
            behaviour = new SceneObject($"EventCaller ({container.Identifier})").Add(new EventCallerBehaviour(this));
            behaviour.SceneObject.KeepAcrossScenes();
        }
        Add(container);
        container.BindingResolution += OnResolved;
    }

    public void OnUnregister(InjectionContainer container)
    {
        container.BindingResolution -= OnResolved;
        listeners.Clear();
    }

    internal void Add(object listener)
    {
        var listens =
            listener
            is IUpdatable
                or ILateUpdatable
                or IFixedUpdatable
                or IFocusable
                or IPausable
                or IQuitable
                or IDisposable;
        // BindingResolution is raised at every resolution, so a singleton resolved twice would
        // otherwise be called twice per frame.
        if (listens && !listeners.Contains(listener))
            listeners.Add(listener);
    }

    /// <summary>
    /// Does nothing for an object that is not listed, as when the dispatcher releases a command
    /// that is not updatable.
    /// </summary>
    internal void Remove(object listener) => listeners.Remove(listener);

    private void OnResolved(Injector source, ref BindingInfo binding, ref object instance)
    {
        // Commands are resolved to fill a pool, long before they run, so listing them here would
        // update idle ones.
        if (instance is not ICommand)
            Add(instance);
    }

    // Over a snapshot: a listener may resolve or release others.
    private void Tell<T>(Action<T> call) => listeners.OfType<T>().ToList().ForEach(call);

    private sealed class EventCallerBehaviour(EventCallerContainerExtension extension) : Component
    {
        /// <summary>
        /// A listener removed during a round still gets that round's call, because the round works
        /// on a copy.
        /// </summary>
        protected override void OnUpdate() => extension.Tell<IUpdatable>(listener => listener.Update());

        protected override void OnLateUpdate() => extension.Tell<ILateUpdatable>(listener => listener.LateUpdate());

        protected override void OnFixedUpdate() => extension.Tell<IFixedUpdatable>(listener => listener.FixedUpdate());

        protected override void OnFocus(bool hasFocus) =>
            extension.Tell<IFocusable>(listener => listener.OnFocus(hasFocus));

        protected override void OnPause(bool paused) => extension.Tell<IPausable>(listener => listener.OnPause(paused));

        protected override void OnQuit() => extension.Tell<IQuitable>(listener => listener.OnQuit());

        protected override void OnDestroy() => extension.Tell<IDisposable>(listener => listener.Dispose());
    }
}
