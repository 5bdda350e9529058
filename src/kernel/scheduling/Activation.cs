namespace Vasklo;

/// <summary>A wake-up of one actor at one tick. Activations run by tick, then in the order of their transactions.</summary>
public readonly record struct Activation(int Generation, int Tick, ActorId ActorId, TransactionId TransactionId)
    : IComparable<Activation>
{
    public Activation(int generation, in TransactionRef cause)
        : this(generation, cause.Tick, cause.ActorId, cause.TransactionId) { }

    public int CompareTo(Activation other) =>
        Tick != other.Tick ? Tick.CompareTo(other.Tick) : TransactionId.CompareTo(other.TransactionId);

    public override int GetHashCode() =>
        (Generation + 99) ^ (Tick + 33) ^ (ActorId.Data + 55) ^ (TransactionId.Data + 77);

    public override string ToString() => FormattableString.Invariant($"(Activation {Tick} {ActorId} {TransactionId})");
}
