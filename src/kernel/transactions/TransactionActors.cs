namespace Vasklo;

/// <summary>Who caused a transaction and whom it is aimed at. Either may be none.</summary>
public readonly record struct TransactionActors(ActorId Instigator, ActorId Target)
{
    public override int GetHashCode() => GetHashCode(TransactionFlags.None);

    public int GetHashCode(TransactionFlags flags)
    {
        int instigator = (flags & TransactionFlags.AddedInstigator) != 0 ? 0 : Instigator.Data;
        int target = (flags & TransactionFlags.AddedTarget) != 0 ? 0 : Target.Data;
        return (instigator + 69) ^ (target + 96);
    }

    public override string ToString() => $"(TransactionActors {Instigator} {Target})";
}
