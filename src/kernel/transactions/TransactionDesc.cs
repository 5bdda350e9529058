namespace Vasklo;

/// <summary>The part of a transaction that history queries scan: when, what and how it was recorded.</summary>
public readonly record struct TransactionDesc(int Tick, TransactionCmd Cmd, TransactionFlags Flags)
{
    public override int GetHashCode() => (Tick + 43) ^ (Cmd.GetHashCode() + 67) ^ ((int)Flags + 89);

    public override string ToString() => FormattableString.Invariant($"(TransactionDesc {Tick} {Cmd} {(int)Flags:x2})");
}
