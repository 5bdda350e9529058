/*
 * Stores each transaction as one row across four lists that share an index. Add appends to all
 * four and returns the index as a TransactionId, by which the indexer reads the row back. Clear
 * empties them together, so earlier ids lose their rows.
 */
using System.Runtime.InteropServices;

namespace Vasklo;

/// <summary>The transactions of a run, in parallel lists so that a scan touches the descriptors alone.</summary>
internal sealed class TransactionContainer(int capacity)
{
    private readonly List<TransactionDesc> descs = new(capacity);
    private readonly List<TransactionActors> actors = new(capacity);
    private readonly List<byte4> positions = new(capacity);
    private readonly List<int> payloads = new(capacity);

    public int TotalCount => descs.Count;

    /// <summary>
    /// The span views the list's current array, so take it again after Add, which may move the list
    /// to a larger one.
    /// </summary>
    public ReadOnlySpan<TransactionDesc> Descs => CollectionsMarshal.AsSpan(descs);

    public ReadOnlySpan<TransactionActors> Actors => CollectionsMarshal.AsSpan(actors);

    public ReadOnlySpan<byte4> Positions => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<int> Payloads => CollectionsMarshal.AsSpan(payloads);

    public Transaction this[TransactionId id]
    {
        get
        {
            int index = id.IntValue;
            TransactionDesc desc = descs[index];
            (ActorId instigator, ActorId target) = actors[index];
            // The recorded flags are not carried over; only Descs has them.
            return new Transaction(id, desc.Tick, desc.Cmd, positions[index], instigator, target, payloads[index]);
        }
    }

    public TransactionId Add(TransactionDesc desc, byte4 position, TransactionActors pair, int payload)
    {
        descs.Add(desc);
        actors.Add(pair);
        positions.Add(position);
        payloads.Add(payload);
        // The row is already in, so the first Add counts 1 and returns index 0.
        return new TransactionId(TotalCount - 1);
    }

    public void Clear()
    {
        descs.Clear();
        actors.Clear();
        positions.Clear();
        payloads.Clear();
    }
}
