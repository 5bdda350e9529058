using System.Collections;

namespace Pellum.Board;

/// <summary>
/// A small set that enumerates in insertion order, except that a newcomer takes the place freed last. Actors are
/// created in this order, so replays depend on it.
/// </summary>
public sealed class SlotSet<T> : IReadOnlyCollection<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Stack<int> freed = [];

    public int Count => slots.Count - freed.Count;

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Add(T item)
    {
        if (Contains(item))
            return false;

        if (freed.TryPop(out int slot))
            slots[slot] = item;
        else
            slots.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        int slot = IndexOf(item);
        if (slot < 0)
            return false;

        slots[slot] = null;
        freed.Push(slot);
        return true;
    }

    public Enumerator GetEnumerator() => new(slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(T item)
    {
        for (int slot = 0; slot < slots.Count; slot++)
        {
            if (ReferenceEquals(slots[slot], item))
                return slot;
        }
        return -1;
    }

    /// <summary>Walks the occupied places. Items may be removed on the way.</summary>
    public struct Enumerator(List<T?> slots) : IEnumerator<T>
    {
        private int slot = -1;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++slot < slots.Count)
            {
                if (slots[slot] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => slot = -1;

        public readonly void Dispose() { }
    }
}
