/*
 * Passes the engine's frame, focus, pause and quit callbacks on to listeners through one signal
 * per callback, and hosts routines for classes that are not components. GetInstance creates the
 * hub on demand; callers then subscribe through the events, and the overridden callbacks emit the
 * matching signal. The strong and weak events of a callback share its signal.
 */
using System.Collections;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Lends plain classes the engine's callbacks and a place to run routines. It survives scene loads.</summary>
public sealed class StaticBehaviourHub : Component, IStaticBehaviourHub
{
    /// <summary>
    /// May still refer to a destroyed hub, since OnDestroy does not clear it; test it with IsAlive
    /// rather than against null.
    /// </summary>
    private static StaticBehaviourHub? instance;

    private readonly Signal update = new();
    private readonly Signal fixedStep = new();
    private readonly Signal lateFrame = new();
    private readonly Signal<bool> focus = new();
    private readonly Signal<bool> pause = new();
    private readonly Signal quit = new();

    public event Action UpdateSignal
    {
        add => update.AddListener(value);
        remove => update.RemoveListener(value);
    }

    public event Action FixedStepSignal
    {
        add => fixedStep.AddListener(value);
        remove => fixedStep.RemoveListener(value);
    }

    /// <summary>
    /// Samplers reach this event and ApplicationPauseSignal through IStaticBehaviourHub, so both
    /// must stay public and keep their delegate types.
    /// </summary>
    public event Action LateFrameSignal
    {
        add => lateFrame.AddListener(value);
        remove => lateFrame.RemoveListener(value);
    }

    public event Action<bool> ApplicationFocusSignal
    {
        add => focus.AddListener(value);
        remove => focus.RemoveListener(value);
    }

    public event Action<bool> ApplicationPauseSignal
    {
        add => pause.AddListener(value);
        remove => pause.RemoveListener(value);
    }

    public event Action ApplicationQuitSignal
    {
        add => quit.AddListener(value);
        remove => quit.RemoveListener(value);
    }

    // The weak forms do not keep their listener alive, and drop it once it is gone.
    public event Action WeakUpdateSignal
    {
        // Unsubscribe through the same form that was used to subscribe, as weak and strong
        // listeners have separate remove calls.
        add => update.AddWeakListener(value);
        remove => update.RemoveWeakListener(value);
    }

    public event Action WeakFixedStepSignal
    {
        add => fixedStep.AddWeakListener(value);
        remove => fixedStep.RemoveWeakListener(value);
    }

    public event Action WeakLateFrameSignal
    {
        add => lateFrame.AddWeakListener(value);
        remove => lateFrame.RemoveWeakListener(value);
    }

    public event Action<bool> WeakApplicationFocusSignal
    {
        add => focus.AddWeakListener(value);
        remove => focus.RemoveWeakListener(value);
    }

    public event Action<bool> WeakApplicationPauseSignal
    {
        add => pause.AddWeakListener(value);
        remove => pause.RemoveWeakListener(value);
    }

    public event Action WeakApplicationQuitSignal
    {
        add => quit.AddWeakListener(value);
        remove => quit.RemoveWeakListener(value);
    }

    /// <summary>
    /// A call after the hub's destruction builds a new one. Its signals start empty, so listeners
    /// of the old hub are not carried over and must subscribe again.
    /// </summary>
    public static StaticBehaviourHub GetInstance()
    {
        if (!instance.IsAlive())
        {
            instance = new SceneObject("StaticObject").Add<StaticBehaviourHub>();
            // Without this, loading another scene would take the hub away along with its listeners
            // and routines.
            instance.SceneObject.KeepAcrossScenes();
        }
        return instance;
    }

    /// <summary>Null once the hub has been destroyed.</summary>
    public new Routine? StartRoutine(IEnumerator routine) => this.IsAlive() ? base.StartRoutine(routine) : null;

    /// <inheritdoc cref="RoutineExtensions.StartSafeRoutine"/>
    public Routine? StartSafeRoutine(IEnumerator routine, Action<Exception?>? onCompleted = null) =>
        this.IsAlive() ? RoutineExtensions.StartSafeRoutine(this, routine, onCompleted) : null;

    /// <summary>
    /// A null handle is ignored, so the result of StartRoutine can be passed straight in even when
    /// the hub was already gone and nothing started.
    /// </summary>
    public void StopRoutine(Routine? handle) => handle?.Stop();

    protected override void OnUpdate() => update.Emit();

    protected override void OnFixedUpdate() => fixedStep.Emit();

    protected override void OnLateUpdate() => lateFrame.Emit();

    /// <summary>
    /// Gaining and losing the focus go through the same signal, so listeners must look at the flag;
    /// pause works the same way.
    /// </summary>
    protected override void OnFocus(bool hasFocus) => focus.Emit(hasFocus);

    protected override void OnPause(bool paused) => pause.Emit(paused);

    protected override void OnQuit() => quit.Emit();

    /// <summary>
    /// Each signal is reset here, so a signal added to this class needs its own line.
    /// </summary>
    protected override void OnDestroy()
    {
        update.Reset();
        fixedStep.Reset();
        lateFrame.Reset();
        focus.Reset();
        pause.Reset();
        quit.Reset();
    }
}
