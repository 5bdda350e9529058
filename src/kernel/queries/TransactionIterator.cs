namespace Vasklo;

/// <summary>
/// An actor's history in recording order, as it stood when the iterator was made. Recording more while walking it is
/// safe. Every query on it includes its tick bound, and lets the later-recorded transaction win a tie. A question
/// about some commands reads only their transactions, however long the rest of the history.
/// </summary>
public readonly ref struct TransactionIterator
{
    private readonly ActorHistory history;
    private readonly ReadOnlySpan<TransactionId> ids;
    private readonly TransactionContainer store;

    /// <summary>The first transaction recorded after the iterator was made.</summary>
    private readonly int end;

    internal TransactionIterator(ActorHistory history, TransactionContainer store)
    {
        this.history = history;
        ids = history.All;
        this.store = store;
        end = store.TotalCount;
    }

    public int Length => ids.Length;

    public Transaction this[int index] => store[ids[index]];

    public Enumerator GetEnumerator() => new(ids, store);

    /// <summary>Only the transactions of one command.</summary>
    public Enumerator Of(TransactionCmd cmd) => new(Part(cmd), store);

    public bool Contains(TransactionId id) => ids.Contains(id);

    /// <summary>Whether the actor is on the grid at a tick. If it has left, the position is the last it entered.</summary>
    public bool QueryPosition(int tick, out byte4 position)
    {
        TransactionId entered;
        bool onGrid =
            tick == int.MaxValue && IsCurrent
                ? history.LatestPlacement(store, out entered)
                : history.FindPlacement(store.Descs, tick, out entered, end);

        position = entered ? store.Positions[entered.IntValue] : byte4.zero;
        return onGrid;
    }

    public TransactionId QueryFirst(TransactionCmd cmd)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId first = default;
        int best = int.MaxValue;
        foreach (TransactionId id in Part(cmd))
        {
            int tick = descs[id.IntValue].Tick;
            if (tick <= best)
                (first, best) = (id, tick);
        }

        return first;
    }

    public TransactionId QueryLast(TransactionCmd cmd) =>
        IsCurrent ? history.LatestOf(cmd, store.Descs) : Latest(Part(cmd), default);

    /// <summary>The latest of the transactions whose command is of a type.</summary>
    public TransactionId QueryLastOfType(byte type)
    {
        // The latest of each command, then the latest of those: by tick, and on one tick the later-recorded.
        ReadOnlySpan<ushort> commands = history.Commands;
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId last = default;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i] >> 8 != type)
                continue;

            if (!IsCurrent)
                last = Latest(ActorHistory.Bounded(history.List(i), end), last);
            else if (history.Latest(i, descs) is { IsValid: true } candidate && IsLater(candidate, last, descs))
                last = candidate;
        }

        return last;
    }

    public int QueryCount(TransactionCmd cmd, int untilTick = int.MaxValue)
    {
        ReadOnlySpan<TransactionId> part = Part(cmd);
        if (untilTick == int.MaxValue)
            return part.Length;

        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        int count = 0;
        foreach (TransactionId id in part)
        {
            if (descs[id.IntValue].Tick <= untilTick)
                count++;
        }

        return count;
    }

    public int QuerySum(TransactionCmd cmd)
    {
        ReadOnlySpan<int> payloads = store.Payloads;
        int sum = 0;
        foreach (TransactionId id in Part(cmd))
            sum += payloads[id.IntValue];

        return sum;
    }

    /// <summary>The transactions of one command, in recording order, that were recorded before the iterator was made.</summary>
    private ReadOnlySpan<TransactionId> Part(TransactionCmd cmd) => ActorHistory.Bounded(history.Of(cmd), end);

    /// <summary>Whether nothing has been recorded since the iterator was made, so that what the history keeps up holds.</summary>
    private bool IsCurrent => end == store.TotalCount;

    /// <summary>The latest of some transactions and of one found before. Nothing before the run's setup counts.</summary>
    private TransactionId Latest(ReadOnlySpan<TransactionId> part, TransactionId before)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId last = before;
        foreach (TransactionId id in part)
        {
            if (IsLater(id, last, descs))
                last = id;
        }

        return last;
    }

    private static bool IsLater(TransactionId id, TransactionId than, ReadOnlySpan<TransactionDesc> descs)
    {
        int tick = descs[id.IntValue].Tick;
        int best = than ? descs[than.IntValue].Tick : ActorHistory.SetupTick;
        return tick > best || (tick == best && id.IntValue > than.IntValue);
    }

    /// <summary>Steps through a history, or through the transactions of one command in it.</summary>
    public ref struct Enumerator
    {
        private readonly ReadOnlySpan<TransactionId> ids;
        private readonly TransactionContainer store;
        private int index = -1;

        internal Enumerator(ReadOnlySpan<TransactionId> ids, TransactionContainer store)
        {
            this.ids = ids;
            this.store = store;
        }

        public readonly Transaction Current => store[ids[index]];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext() => ++index < ids.Length;
    }
}
