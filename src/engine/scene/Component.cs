using System.Collections;

namespace Pellum.Engine;

/// <summary>
/// One aspect of a <see cref="Engine.SceneObject"/>. Override the callbacks that you need: only those are ever
/// called, and an exception in one is logged without stopping the frame.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;
    private bool created;
    private bool started;
    private bool destroying;
    private bool destroyed;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            sceneObject?.Transform.NoteStructureChange();
            RefreshActivity();
        }
    }

    /// <summary>True from the enable callback to the disable callback.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool HasStarted => started;

    internal bool IsDestroyed => destroyed || sceneObject is { IsDestroyed: true };

    /// <summary>Raised by <see cref="StopAllRoutines"/>; a routine runs only in the generation that started it.</summary>
    internal int RoutineGeneration { get; private set; }

    internal bool CanRunRoutines => !destroying && sceneObject is { ActiveInHierarchy: true };

    /// <summary>Runs a routine to its first wait, then on from frame to frame until it ends or the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameHost.Current.Routines.Start(this, routine);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Removes this component alone, at the end of the frame in which the delay runs out.</summary>
    public void DestroyComponent(float delay = 0f)
    {
        if (!IsDestroyed)
            GameHost.Current.Graveyard.Schedule(this, delay);
    }

    public void DestroyComponentImmediate()
    {
        RunDestroyCallback();
        SceneObject.Detach(this);
        destroyed = true;
    }

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After routines, tweens and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if the creation callback ran.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>When the application ends, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner) =>
        sceneObject = sceneObject is null ? owner : throw new InvalidOperationException($"Already on '{sceneObject}'.");

    internal void RefreshActivity()
    {
        if (CanRunRoutines && !created)
        {
            created = true;
            Invoke(Callback.Create);
        }
        if (!CanRunRoutines)
            StopAllRoutines();

        var running = enabled && CanRunRoutines;
        if (running == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = running;
        if (running)
            GameHost.Current.Callbacks.Add(this, needsStart: !started);
        else
            GameHost.Current.Callbacks.Remove(this);
        Invoke(running ? Callback.Enable : Callback.Disable);
    }

    internal void RunDestroyCallback()
    {
        if (destroying)
            return;
        destroying = true;
        RefreshActivity();
        if (created)
            Invoke(Callback.Destroy);
    }

    internal void EnsureStarted()
    {
        if (started || !IsActiveAndEnabled)
            return;
        started = true;
        Invoke(Callback.Start);
    }

    internal void Invoke(Callback callback, bool flag = false)
    {
        if (!created || IsDestroyed)
            return;
        try
        {
            // csharpier-ignore
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Focus: OnFocus(flag); break;
                case Callback.Pause: OnPause(flag); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
