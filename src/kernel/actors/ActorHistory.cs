using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// One actor's transactions: all of them in recording order, the same again split by command, and where all that is
/// recorded leaves the actor. The board asks these questions of every cell at every step, so none of them may cost
/// more as the actor, or the controller, piles up a history of other things.
/// </summary>
/// <remarks>The lists are kept between runs, and handed to whichever commands come first.</remarks>
internal sealed class ActorHistory
{
    /// <summary>The tick at which a run's actors are put in place. Nothing earlier counts as the latest.</summary>
    public const int SetupTick = -1;

    private readonly Bucket<TransactionId> all = new();
    private ushort[] words = [];
    private Bucket<TransactionId>[] lists = [];
    private int count;

    // One bit for each command that has a list, by a hash of its word: most questions are about commands that an actor
    // has never had, and the answer to those is one test.
    private ulong listed;

    // The latest transaction of each list, by tick and on one tick the later-recorded.
    private TransactionId[] latest = [];
    private int[] latestTicks = [];
    private bool[] latestLost = [];

    // The latest entry or exit, as a walk through the history in recording order finds it.
    private int placedTick = SetupTick;
    private TransactionId entered;
    private bool onGrid;
    private bool placementLost;

    public ReadOnlySpan<TransactionId> All => all.Span;

    /// <summary>The transactions of a command, in recording order, as they are now.</summary>
    public ReadOnlySpan<TransactionId> Of(TransactionCmd cmd)
    {
        int index = IndexOf(cmd.Word);
        return index >= 0 ? lists[index].Span : [];
    }

    /// <summary>The commands that have a list, and the lists, in the same order. Some lists may be empty.</summary>
    public ReadOnlySpan<ushort> Commands => words.AsSpan(0, count);

    public ReadOnlySpan<TransactionId> List(int index) => lists[index].Span;

    public void Add(TransactionDesc desc, TransactionId id)
    {
        all.Add(id);
        int index = IndexOf(desc.Cmd.Word);
        if (index < 0)
            index = Open(desc.Cmd.Word);

        lists[index].Add(id);
        if (desc.Tick >= latestTicks[index])
            (latest[index], latestTicks[index]) = (id, desc.Tick);

        if (IsPlacement(desc.Cmd) && desc.Tick >= placedTick)
        {
            placedTick = desc.Tick;
            onGrid = desc.Cmd == TransactionCmd.Insert;
            if (onGrid)
                entered = id;
        }
    }

    /// <summary>Takes a transaction out, if the history holds it.</summary>
    public void Remove(TransactionCmd cmd, TransactionId id)
    {
        all.Remove(id);
        int index = IndexOf(cmd.Word);
        if (index >= 0)
        {
            lists[index].Remove(id);
            latestLost[index] = true;
        }

        placementLost |= IsPlacement(cmd);
    }

    /// <summary>The latest transaction of a command, or none.</summary>
    public TransactionId LatestOf(TransactionCmd cmd, ReadOnlySpan<TransactionDesc> descs)
    {
        int index = IndexOf(cmd.Word);
        return index >= 0 ? Latest(index, descs) : default;
    }

    /// <summary>The latest transaction of a list, or none.</summary>
    public TransactionId Latest(int index, ReadOnlySpan<TransactionDesc> descs)
    {
        if (latestLost[index])
        {
            (latest[index], latestTicks[index]) = (default, SetupTick);
            foreach (TransactionId id in lists[index].Span)
            {
                if (descs[id.IntValue].Tick >= latestTicks[index])
                    (latest[index], latestTicks[index]) = (id, descs[id.IntValue].Tick);
            }

            latestLost[index] = false;
        }

        return latest[index];
    }

    /// <summary>Whether the actor ends up on the grid, and the last transaction by which it entered a cell.</summary>
    public bool LatestPlacement(TransactionContainer store, out TransactionId lastEntered)
    {
        if (placementLost)
        {
            onGrid = FindPlacement(store.Descs, int.MaxValue, out entered);
            placedTick = LatestTick(store.Descs);
            placementLost = false;
        }

        lastEntered = entered;
        return onGrid;
    }

    /// <summary>
    /// Walks the entries and exits in recording order, as far as a tick: the latest by tick wins, and of those on one
    /// tick the later-recorded. The cell is that of the last entry that was the latest when it was reached.
    /// </summary>
    public bool FindPlacement(
        ReadOnlySpan<TransactionDesc> descs,
        int tick,
        out TransactionId lastEntered,
        int end = int.MaxValue
    )
    {
        ReadOnlySpan<TransactionId> entries = Bounded(Of(TransactionCmd.Insert), end);
        ReadOnlySpan<TransactionId> exits = Bounded(Of(TransactionCmd.Remove), end);
        lastEntered = default;
        bool isIn = false;
        int best = SetupTick;
        int i = 0;
        int j = 0;
        while (i < entries.Length || j < exits.Length)
        {
            bool enters = j == exits.Length || (i < entries.Length && entries[i].IntValue < exits[j].IntValue);
            TransactionId id = enters ? entries[i++] : exits[j++];
            int at = descs[id.IntValue].Tick;
            if (at > tick || at < best)
                continue;

            best = at;
            isIn = enters;
            if (enters)
                lastEntered = id;
        }

        return isIn;
    }

    /// <summary>The part of a list that was recorded before the transaction <paramref name="end"/>.</summary>
    public static ReadOnlySpan<TransactionId> Bounded(ReadOnlySpan<TransactionId> ids, int end)
    {
        int length = ids.Length;
        while (length > 0 && ids[length - 1].IntValue >= end)
            length--;

        return ids[..length];
    }

    public void Clear()
    {
        all.Clear();
        count = 0;
        listed = 0;
        placedTick = SetupTick;
        entered = default;
        onGrid = false;
        placementLost = false;
    }

    private static bool IsPlacement(TransactionCmd cmd) => cmd == TransactionCmd.Insert || cmd == TransactionCmd.Remove;

    private int LatestTick(ReadOnlySpan<TransactionDesc> descs)
    {
        int latest = SetupTick;
        foreach (TransactionId id in Of(TransactionCmd.Insert))
            latest = Math.Max(latest, descs[id.IntValue].Tick);

        foreach (TransactionId id in Of(TransactionCmd.Remove))
            latest = Math.Max(latest, descs[id.IntValue].Tick);

        return latest;
    }

    private static ulong BitOf(ushort word) => 1UL << (int)((word * 0x9E3779B1u) >> 26);

    private int IndexOf(ushort word) => (listed & BitOf(word)) != 0 ? words.AsSpan(0, count).IndexOf(word) : -1;

    private int Open(ushort word)
    {
        listed |= BitOf(word);
        if (count == lists.Length)
        {
            int size = count * 2 + 4;
            Array.Resize(ref words, size);
            Array.Resize(ref lists, size);
            Array.Resize(ref latest, size);
            Array.Resize(ref latestTicks, size);
            Array.Resize(ref latestLost, size);
        }

        (lists[count] ??= new()).Clear();
        words[count] = word;
        (latest[count], latestTicks[count], latestLost[count]) = (default, SetupTick, false);
        return count++;
    }
}
