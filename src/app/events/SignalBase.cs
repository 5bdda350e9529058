/*
 * Delivers a value to a list of delegates and lets listeners change that list while it is being
 * read. Public changes go through Request, which applies them at once when idle and queues them
 * while emitDepth is above zero. Emit walks the slots, and the end of the outermost emit replays
 * the queue in the order of the requests. Subclasses supply the call that fits their delegate's
 * signature.
 */
namespace Pellum.App;

/// <summary>
/// One owner's list of listeners, each held strongly or weakly. Changes asked for during an emit wait for its end.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private readonly List<Slot> slots = [];
    private readonly List<(ActionType Type, TListener? Listener)> pendingActions = [];
    /// <summary>
    /// A count rather than a flag, because a listener may emit again: the inner emit takes it from
    /// 2 to 1 and must leave the queue alone, as the outer loop is still reading the slots.
    /// </summary>
    private int emitDepth;

    private enum ActionType
    {
        Add,
        AddWeak,
        Remove,
        RemoveWeak,
        Reset,
        CleanNotAlive,
    }

    /// <summary>
    /// Includes weak slots whose object is gone, until an emit comes across one.
    /// </summary>
    internal int Count => slots.Count;

    public void AddListener(TListener listener) => Request(ActionType.Add, listener);

    /// <summary>Listens without keeping the listener's object alive. Once that is gone, so is the listener.</summary>
    public void AddWeakListener(TListener listener)
    {
        if (listener.Target is null)
            throw new ArgumentException("Static Methods not supported. Use AddListener instead");
        Request(ActionType.AddWeak, listener);
    }

    public void RemoveListener(TListener listener) => Request(ActionType.Remove, listener);

    public void RemoveWeakListener(TListener listener) => Request(ActionType.RemoveWeak, listener);

    public void Reset() => Request(ActionType.Reset);

    private protected void Emit<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        emitDepth++;
        try
        {
            foreach (var slot in slots)
            {
                // A listener removed earlier in the same emit is still called, since its slot
                // stays until the queue is applied.
                if ((slot.Strong ?? slot.Weak!.Listener) is { } listener)
                    call(listener, argument);
                else
                    Request(ActionType.CleanNotAlive);
            }
        }
        finally
        {
            // In a finally block because a throwing listener, which cuts off those after it, would
            // otherwise leave the signal queueing forever.
            if (--emitDepth == 0)
                ApplyPendingActions();
        }
    }

    private void Request(ActionType type, TListener? listener = null)
    {
        if (emitDepth > 0)
            pendingActions.Add((type, listener));
        else
            Apply(type, listener);
    }

    private void ApplyPendingActions()
    {
        foreach (var (type, listener) in pendingActions)
            Apply(type, listener);
        pendingActions.Clear();
    }

    private void Apply(ActionType type, TListener? listener)
    {
        switch (type)
        {
            case ActionType.Add:
                slots.Add(new Slot(listener, null));
                break;
            case ActionType.AddWeak:
                slots.Add(new Slot(null, new WeakDelegate<TListener>(listener!)));
                break;
            case ActionType.Remove:
                // Delegates are equal when method and target match, so a fresh delegate for the
                // same method is found; one added twice needs two removals.
                RemoveFirst(slot => listener!.Equals(slot.Strong));
                break;
            case ActionType.RemoveWeak:
                RemoveFirst(slot => listener!.Equals(slot.Weak?.Listener));
                break;
            case ActionType.Reset:
                slots.Clear();
                break;
            case ActionType.CleanNotAlive:
                slots.RemoveAll(slot => slot.Weak is { Listener: null });
                break;
        }
    }

    private void RemoveFirst(Predicate<Slot> match)
    {
        if (slots.FindIndex(match) is >= 0 and var index)
            slots.RemoveAt(index);
    }

    private readonly record struct Slot(TListener? Strong, WeakDelegate<TListener>? Weak);
}
