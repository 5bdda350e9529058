using System.Runtime.InteropServices;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>What the <see cref="BrinmoPlayer"/> is doing.</summary>
public enum PPlayerState
{
    Idle,
    Running,
    Paused,
}

/// <summary>Plays a turn's actions to their views, sixty ticks to a second of game time whatever the frame rate.</summary>
public sealed class BrinmoPlayer : Component
{
    public const int TicksPerSecond = 60;
    private const int MostTicksPerFrame = 1000;

    /// <summary>A sixtieth of a second in single precision can fall just short of one tick.</summary>
    private const float TickTolerance = 0.001f;

    /// <summary>About what a blast of two power-ups records, so that the first such turn need not grow the lists.</summary>
    private const int BusyTurnActions = 4096;

    /// <summary>The sequences that have begun and not ended, in the order of their starts.</summary>
    private readonly List<BrinmoVisualAction> running = new(BusyTurnActions / 4);
    private int startIndex;
    private double ticksDue;

    /// <summary>Raised in the frame in which the last tick has been played.</summary>
    public event Action? PlayBackDone;

    /// <summary>Raised sixty times a second, during playback and between turns alike.</summary>
    public event Action? Ticked;

    /// <summary>Raised during playback, just before <see cref="CurrentTick"/> is played.</summary>
    public event Action? TickReached;

    public List<BrinmoVisualAction> VisualActions { get; } = new(BusyTurnActions);
    public PPlayerState State { get; private set; }

    /// <summary>The next tick to play.</summary>
    public int CurrentTick { get; private set; }

    public int LastTick { get; private set; }
    public bool IsBrinmoRunning => State == PPlayerState.Running;
    public int TimeLeftRunning => LastTick - CurrentTick;

    private bool HasPlayedAll => IsBrinmoRunning && CurrentTick > LastTick;

    public void ResetPlayer()
    {
        VisualActions.Clear();
        running.Clear();
        startIndex = CurrentTick = LastTick = 0;
        State = PPlayerState.Idle;
    }

    /// <summary>Lets every view prepare its own share of <see cref="VisualActions"/>, and starts playing.</summary>
    /// <param name="resumeAt">The tick at which an earlier playback of the turn was interrupted.</param>
    public void PlayVisuals(int? resumeAt = null)
    {
        HandActionsToViews();
        if (VisualActions is [var first, ..])
            (CurrentTick, LastTick) = (first.StartTick, -1);
        foreach (ref readonly var action in CollectionsMarshal.AsSpan(VisualActions))
            LastTick = Math.Max(LastTick, action.LastTick);

        if (resumeAt is { } tick)
            Seek(tick);
        else
            ticksDue = 0;
        State = PPlayerState.Running;
        StreamlineMarker.Mark("BrinmoPlayer begins");
    }

    /// <summary>Ends the fall that a view is in the last ticks of, so that it stays where the player has moved it.</summary>
    public void StopFall(BrinmoEntity view)
    {
        var stopped = running.RemoveAll(action =>
            action.EntityId == view.EntityID && action.VisualIndex == Visuals.SwitcherPiece.ContinousMovement
        );
        if (stopped > 0)
            view.Transform.SetScale(1);
    }

    public void Pause() => State = IsBrinmoRunning ? PPlayerState.Paused : State;

    public void UnPause() => State = State == PPlayerState.Paused ? PPlayerState.Running : State;

    /// <summary>Ends the playback without showing the rest.</summary>
    public void Skip() => LastTick = Math.Min(LastTick, CurrentTick - 1);

    /// <summary>
    /// A time scale counts twice: it scales the time gathered and the ticks made of it, so that at 2 a sixtieth of a
    /// second plays four ticks, and at 0.5 still one. Only the time that the ticks stand for is spent, so that the rest
    /// carries over to the next frame at any frame rate, and stopped time plays nothing.
    /// </summary>
    protected override void OnUpdate()
    {
        double scale = Time.Scale;
        ticksDue += Time.Delta * TicksPerSecond;
        if (scale <= 0 || ticksDue + TickTolerance < scale)
            return;

        var whole = Math.Clamp((int)(scale * ticksDue + TickTolerance), 1, MostTicksPerFrame);
        ticksDue -= Math.Min(ticksDue + TickTolerance, whole / scale);
        for (var i = 0; i < whole && !HasPlayedAll; i++)
            UpdateBrinmo();
    }

    protected override void OnLateUpdate()
    {
        if (!HasPlayedAll)
            return;

        StreamlineMarker.Mark("BrinmoPlayer ends");
        State = PPlayerState.Idle;
        PlayBackDone?.Invoke();
        BrinmoEventLogger.GoToNextTurn();
    }

    private void HandActionsToViews()
    {
        for (var id = 0; id < EntityViews.Limit; id++)
            EntityViews.FindEntity(id)?.VisualActions.Clear();
        foreach (ref readonly var action in CollectionsMarshal.AsSpan(VisualActions))
            EntityViews.FindEntity(action.EntityId)?.VisualActions.Add(action);

        VisualActions.Clear();
        for (var id = 0; id < EntityViews.Limit; id++)
        {
            if (EntityViews.FindEntity(id) is not { VisualActions.Count: > 0 } view)
                continue;

            BrinmoVisualAction.Sort(view.VisualActions);
            view.PostProcessVisualEvents();
            VisualActions.AddRange(view.VisualActions);
        }
        BrinmoVisualAction.Sort(VisualActions);
    }

    private void Seek(int tick)
    {
        CurrentTick = tick;
        for (; startIndex < VisualActions.Count && VisualActions[startIndex].StartTick < tick; startIndex++)
        {
            if (VisualActions[startIndex] is { Sequence: true } action && action.EndTick >= tick)
                running.Add(action);
        }
    }

    private void UpdateBrinmo()
    {
        if (IsBrinmoRunning)
            TickReached?.Invoke();
        if (IsBrinmoRunning)
            PlayTick(CurrentTick++);
        Ticked?.Invoke();
    }

    private void PlayTick(int tick)
    {
        for (; startIndex < VisualActions.Count && VisualActions[startIndex].StartTick <= tick; startIndex++)
            running.Add(VisualActions[startIndex]);

        var actions = CollectionsMarshal.AsSpan(running);
        var kept = 0;
        foreach (ref readonly var action in actions)
        {
            EntityViews.FindEntity(action.EntityId)?.InvokeVisualAction(action, tick);
            if (action.Sequence && action.EndTick > tick)
                actions[kept++] = action;
        }
        CollectionsMarshal.SetCount(running, kept);
    }
}
