namespace Vasklo;

/// <summary>Points at a transaction, with enough of it to sort and filter by. Sorts by tick alone.</summary>
public readonly record struct TransactionRef(int Tick, TransactionCmd Cmd, ActorId ActorId, TransactionId TransactionId)
    : IComparable<TransactionRef>
{
    public int CompareTo(TransactionRef other) => Tick.CompareTo(other.Tick);

    public override int GetHashCode() => GetHashCode(TransactionFlags.None);

    public int GetHashCode(TransactionFlags flags)
    {
        int actor = (flags & TransactionFlags.AddedActor) != 0 ? 0 : ActorId.Data;
        return (Tick + 33) ^ (Cmd.GetHashCode() + 55) ^ (actor + 77);
    }

    public override string ToString() =>
        FormattableString.Invariant($"(TransactionRef {TransactionId} {Tick} {Cmd} {ActorId})");
}
