namespace Vasklo;

/// <summary>
/// An actor's history in recording order, as it stood when the iterator was made. Recording more while walking it is
/// safe. Every query on it includes its tick bound, and lets the later-recorded transaction win a tie.
/// </summary>
public readonly ref struct TransactionIterator
{
    /// <summary>The tick at which a run's actors are put in place. Nothing earlier counts as the latest.</summary>
    private const int SetupTick = -1;

    private readonly ReadOnlySpan<TransactionId> ids;
    private readonly TransactionContainer store;

    internal TransactionIterator(ReadOnlySpan<TransactionId> ids, TransactionContainer store)
    {
        this.ids = ids;
        this.store = store;
    }

    public int Length => ids.Length;

    public Transaction this[int index] => store[ids[index]];

    public Enumerator GetEnumerator() => new(this, null);

    /// <summary>Only the transactions of one command.</summary>
    public Enumerator Of(TransactionCmd cmd) => new(this, cmd);

    public bool Contains(TransactionId id) => ids.Contains(id);

    /// <summary>Whether the actor is on the grid at a tick. If it has left, the position is the last it entered.</summary>
    public bool QueryPosition(int tick, out byte4 position)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId entered = default;
        bool onGrid = false;
        int best = SetupTick;
        foreach (TransactionId id in ids)
        {
            TransactionDesc desc = descs[id.IntValue];
            bool enters = desc.Cmd == TransactionCmd.Insert;
            if (desc.Tick > tick || desc.Tick < best || !(enters || desc.Cmd == TransactionCmd.Remove))
                continue;

            best = desc.Tick;
            onGrid = enters;
            if (enters)
                entered = id;
        }

        position = entered ? store.Positions[entered.IntValue] : byte4.zero;
        return onGrid;
    }

    public TransactionId QueryFirst(TransactionCmd cmd)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId first = default;
        int best = int.MaxValue;
        foreach (TransactionId id in ids)
        {
            TransactionDesc desc = descs[id.IntValue];
            if (desc.Cmd == cmd && desc.Tick <= best)
                (first, best) = (id, desc.Tick);
        }

        return first;
    }

    public TransactionId QueryLast(TransactionCmd cmd) => QueryLast(cmd.Word, 0xFFFF);

    public TransactionId QueryLastOfType(byte type) => QueryLast(type << 8, 0xFF00);

    public int QueryCount(TransactionCmd cmd, int untilTick = int.MaxValue)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        int count = 0;
        foreach (TransactionId id in ids)
        {
            TransactionDesc desc = descs[id.IntValue];
            if (desc.Cmd == cmd && desc.Tick <= untilTick)
                count++;
        }

        return count;
    }

    public int QuerySum(TransactionCmd cmd)
    {
        int sum = 0;
        foreach (Transaction transaction in Of(cmd))
            sum += transaction.Payload;

        return sum;
    }

    private TransactionId QueryLast(int word, int mask)
    {
        ReadOnlySpan<TransactionDesc> descs = store.Descs;
        TransactionId last = default;
        int best = SetupTick;
        foreach (TransactionId id in ids)
        {
            TransactionDesc desc = descs[id.IntValue];
            if ((desc.Cmd.Word & mask) == word && desc.Tick >= best)
                (last, best) = (id, desc.Tick);
        }

        return last;
    }

    /// <summary>Steps through a history, or through the transactions of one command in it.</summary>
    public ref struct Enumerator
    {
        private readonly TransactionIterator history;
        private readonly TransactionCmd? only;
        private int index = -1;

        internal Enumerator(TransactionIterator history, TransactionCmd? only)
        {
            this.history = history;
            this.only = only;
        }

        public readonly Transaction Current => history[index];

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (only is not { } cmd)
                return ++index < history.Length;

            ReadOnlySpan<TransactionId> ids = history.ids;
            ReadOnlySpan<TransactionDesc> descs = history.store.Descs;
            int next = index + 1;
            while (next < ids.Length && descs[ids[next].IntValue].Cmd != cmd)
                next++;

            index = next;
            return next < ids.Length;
        }
    }
}
