using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// Who enters and leaves which cell when, filed by block and by exact position. Either kind of bucket reads in tick
/// order and, within a tick, in recording order.
/// </summary>
internal sealed class GridTransactions(int width, int height)
{
    public const int BucketSize = 3;

    /// <summary>The corner of the grid in which a cell is found by its index, without hashing.</summary>
    private const int NearSide = 16;

    private const int NearLayers = 8;

    private readonly BucketedArray<TransactionData> blocks = new(
        (width + 1) / BucketSize * ((height + 1) / BucketSize)
    );

    // A board that varies x and y puts a third of its history into one block, and cells are looked up all the time.
    private readonly Bucket<TransactionData>?[] nearCells = new Bucket<TransactionData>?[
        NearSide * NearSide * NearLayers
    ];
    private readonly Dictionary<int, Bucket<TransactionData>> cells = [];

    // The last occupant looked up in each near cell. A cell's entry is dropped when the cell changes, all of them when
    // the grid is cleared or an actor changes its tag.
    private readonly OccupantMemo[] memos = new OccupantMemo[NearSide * NearSide * NearLayers];
    private int memoEpoch = 1;

    /// <summary>The latest tick of anything filed, or the smallest integer.</summary>
    public int LastTick { get; private set; } = int.MinValue;

    public int GetBucketIndex(byte4 position)
    {
        RequireBuckets();
        return Math.Min(position.z / BucketSize * BucketSize + position.x / BucketSize, blocks.BucketCount - 1);
    }

    public Bucket<TransactionData> GetBucket(byte4 position)
    {
        Bucket<TransactionData> block = blocks.GetBucket(GetBucketIndex(position));
        block.Sort();
        return block;
    }

    /// <summary>The entries of the position's block that lie at exactly that position.</summary>
    public ReadOnlySpan<TransactionData> GetCell(byte4 position)
    {
        Bucket<TransactionData>? cell = IsNear(position)
            ? nearCells[NearIndex(position)]
            : cells.GetValueOrDefault(MathUtility.Pack(position));
        if (cell is null)
        {
            RequireBuckets();
            return [];
        }

        cell.Sort();
        return cell.Span;
    }

    public void AddGridTransaction(in TransactionData entry)
    {
        blocks.AddToBucket(GetBucketIndex(entry.Position), entry);
        ref Bucket<TransactionData>? cell = ref CollectionsMarshal.GetValueRefOrAddDefault(
            cells,
            MathUtility.Pack(entry.Position),
            out _
        );
        (cell ??= new()).Add(entry);
        if (IsNear(entry.Position))
        {
            nearCells[NearIndex(entry.Position)] = cell;
            memos[NearIndex(entry.Position)].Epoch = 0;
        }

        LastTick = Math.Max(LastTick, entry.Tick);
    }

    public void RemoveGridTransaction(in TransactionData entry)
    {
        blocks.RemoveFromBucket(GetBucketIndex(entry.Position), entry);
        cells.GetValueOrDefault(MathUtility.Pack(entry.Position))?.Remove(entry);
        if (IsNear(entry.Position))
            memos[NearIndex(entry.Position)].Epoch = 0;
        if (entry.Cmd.IsGrid && entry.Tick == LastTick)
            LastTick = FindLastTick();
    }

    public void Clear()
    {
        blocks.Clear();
        foreach (Bucket<TransactionData> cell in cells.Values)
            cell.Clear();

        LastTick = int.MinValue;
        ForgetOccupants();
    }

    /// <summary>Drops every remembered occupant.</summary>
    public void ForgetOccupants() => memoEpoch++;

    /// <summary>
    /// The remembered occupant of a near cell for a lookup, if it still holds at the tick. Otherwise null, or a null
    /// reference for a cell that is not near, which remembers nothing.
    /// </summary>
    public ref OccupantMemo Recall(byte4 position, int tick, in TagQuery query, out bool holds)
    {
        if (!IsNear(position))
        {
            holds = false;
            return ref System.Runtime.CompilerServices.Unsafe.NullRef<OccupantMemo>();
        }

        ref OccupantMemo memo = ref memos[NearIndex(position)];
        holds = memo.Epoch == memoEpoch && tick >= memo.From && tick < memo.Until && query.IsSameAs(memo.Query);
        return ref memo;
    }

    /// <summary>Whether a near cell's remembered occupant still holds at the tick, looked up by the cell's index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Recalls(int nearIndex, int tick, in TagQuery query, out ActorId actor)
    {
        ref readonly OccupantMemo memo = ref memos[nearIndex];
        actor = memo.Actor;
        return memo.Epoch == memoEpoch && tick >= memo.From && tick < memo.Until && query.IsSameAs(memo.Query);
    }

    /// <summary>Remembers what a lookup found, for every tick from one entry of the cell to the next.</summary>
    public void Remember(ref OccupantMemo memo, in TagQuery query, int from, int until, ActorId actor) =>
        memo = new OccupantMemo(memoEpoch, from, until, query, actor);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsNear(byte4 position) =>
        (position.x | position.y) < NearSide && position.z < NearLayers && position.w == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int NearIndex(byte4 position) => (position.z * NearSide + position.y) * NearSide + position.x;

    private int FindLastTick()
    {
        int last = int.MinValue;
        for (int i = 0; i < blocks.BucketCount; i++)
        {
            foreach (TransactionData entry in blocks.GetBucket(i))
                last = Math.Max(last, entry.Tick);
        }

        return last;
    }

    private void RequireBuckets()
    {
        if (blocks.BucketCount == 0)
            throw new NoBucketsException();
    }
}

/// <summary>An occupant found in a cell, and the ticks over which the cell's entries say the same.</summary>
internal record struct OccupantMemo(int Epoch, int From, int Until, TagQuery Query, ActorId Actor);
