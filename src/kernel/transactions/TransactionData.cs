namespace Vasklo;

/// <summary>A transaction as it is filed in the grid and under its event. Sorts by tick alone.</summary>
public readonly record struct TransactionData(byte4 Position, TransactionRef TransactionRef)
    : IComparable<TransactionData>
{
    public int Tick => TransactionRef.Tick;

    public TransactionCmd Cmd => TransactionRef.Cmd;

    public ActorId ActorId => TransactionRef.ActorId;

    public TransactionId TransactionId => TransactionRef.TransactionId;

    public int CompareTo(TransactionData other) => Tick.CompareTo(other.Tick);

    public override int GetHashCode() => GetHashCode(TransactionFlags.None);

    public int GetHashCode(TransactionFlags flags) =>
        (Position.GetHashCode() + 33) ^ (TransactionRef.GetHashCode(flags) + 55);

    public override string ToString() => $"(TransactionData {Position} {TransactionRef})";
}
