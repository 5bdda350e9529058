using System.Runtime.CompilerServices;

namespace Pellum.Engine.Tweening;

/// <summary>
/// A change spread over time. It plays from the moment it is made, either by itself or as a part of a
/// <see cref="Sequence"/>, and is killed when it completes or when its target is destroyed.
/// </summary>
public abstract class Tween : IWait
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private double elapsed;
    private long loop;
    private bool paused;
    private TaskCompletionSource? ended;

    private protected Tween(float duration)
    {
        LoopDuration = Math.Max(0, duration);
        TweenRunner.Current.Add(this);
    }

    /// <summary>What the tween can be killed or completed by.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween has been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !paused && !IsComplete;

    /// <summary>Completed or killed: what a routine that yields the tween waits for.</summary>
    public bool IsDone => IsComplete || !IsActive;

    /// <summary>Seconds for all loops, without the delay.</summary>
    public float Duration => Loops == Forever ? float.PositiveInfinity : LoopDuration * Loops;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? EaseCurve { get; set; }
    internal bool AutoKill { get; set; } = true;
    internal bool IsUnscaled { get; set; }
    internal bool IsNested { get; set; }
    internal bool HasBegun { get; private set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal virtual bool HasLostTarget =>
        Target switch
        {
            Component component => !component.IsAlive(),
            SceneObject sceneObject => !sceneObject.IsAlive(),
            Transform transform => !transform.IsAlive(),
            _ => false,
        };

    private protected float LoopDuration { get; set; }

    public void Play() => paused = false;

    public void Pause() => paused = true;

    /// <summary>Plays again from the start, delay included. A killed tween stays dead.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;

        Rewind();
        elapsed = 0;
        paused = false;
    }

    /// <summary>Jumps to the end and runs the completion action. An endless tween has no end and plays on.</summary>
    /// <param name="withCallbacks">Whether a sequence also runs the callbacks that it jumps over.</param>
    public void Complete(bool withCallbacks = false)
    {
        if (IsActive && !IsComplete && Loops != Forever)
            PlayTo(Duration, withCallbacks);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;

        IsActive = false;
        Log.Guard(Killed);
        ReleaseWaiters();
    }

    /// <summary>Completes when the tween has completed or been killed.</summary>
    public Task AsTask() => IsDone ? Task.CompletedTask : (ended ??= new()).Task;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed >= Delay)
            PlayTo(elapsed - Delay, withCallbacks: true);
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds, passing through every loop on the way.</summary>
    internal void Seek(double position, bool withCallbacks)
    {
        if (!HasBegun)
        {
            HasBegun = true;
            if (withCallbacks)
                Log.Guard(Started);
            if (!IsActive)
                return;
            Begin();
        }

        bool atEnd = position >= Duration;
        long targetLoop = LoopAt(position, atEnd);
        while (loop != targetLoop && IsActive)
            CrossLoopEnd(forwards: loop < targetLoop, withCallbacks);
        if (!IsActive)
            return;

        Show(atEnd || LoopDuration == 0 ? 1 : (float)(position / LoopDuration - loop), withCallbacks);
        IsComplete = atEnd;
        Log.Guard(Updated);
    }

    /// <summary>Puts everything back as it was at the start, without callbacks.</summary>
    internal void Rewind()
    {
        if (HasBegun)
            ShowStart();
        loop = 0;
        IsComplete = false;
    }

    /// <summary>Reads the start values, once, when the delay is over.</summary>
    private protected abstract void Begin();

    private protected abstract void Apply(float progress, bool withCallbacks);

    private protected virtual void ShowStart() => Apply(Eased(0), withCallbacks: false);

    private void PlayTo(double position, bool withCallbacks)
    {
        Seek(position, withCallbacks);
        if (!IsActive || !IsComplete)
            return;

        Log.Guard(Completed);

        // The completion action may have restarted the tween.
        if (IsComplete && AutoKill)
            Kill();
        ReleaseWaiters();
    }

    private long LoopAt(double position, bool atEnd)
    {
        long last = Loops == Forever ? long.MaxValue : Loops - 1;
        if (atEnd)
            return last;
        return LoopDuration == 0 ? 0 : Math.Min((long)(position / LoopDuration), last);
    }

    private void CrossLoopEnd(bool forwards, bool withCallbacks)
    {
        Show(forwards ? 1 : 0, withCallbacks);
        loop += forwards ? 1 : -1;
        if (forwards && LoopType == LoopType.Restart)
            ShowStart();
    }

    private void Show(float time, bool withCallbacks)
    {
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Apply(Eased(backwards ? 1 - time : time), withCallbacks);
    }

    private float Eased(float time) => EaseCurve?.Evaluate(time) ?? Ease.At(time);

    private void ReleaseWaiters()
    {
        var waiters = ended;
        ended = null;
        waiters?.SetResult();
    }
}
