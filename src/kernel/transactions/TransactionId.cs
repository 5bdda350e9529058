/*
 * Wraps a transaction's index in TransactionContainer as an encoded integer that is negative when
 * the handle names something, so a handle that was never set can be told from the one for index 0.
 */
namespace Vasklo;

/// <summary>Names a transaction of the current run. The default value names none.</summary>
public readonly struct TransactionId(int index) : IEquatable<TransactionId>, IComparable<TransactionId>
{
    public static TransactionId Invalid => default;

    public bool IsValid => Data < 0;

    public int IntValue => Handle.ToIndex(Data);

    /// <summary>
    /// This initializer runs only with the primary constructor; default skips it and leaves 0, for
    /// which IsValid is false.
    /// </summary>
    internal int Data { get; } = Handle.FromIndex(index);

    public static implicit operator bool(TransactionId id) => id.IsValid;

    public static explicit operator int(TransactionId id) => id.IntValue;

    public static bool operator ==(TransactionId a, TransactionId b) => a.Data == b.Data;

    public static bool operator !=(TransactionId a, TransactionId b) => a.Data != b.Data;

    public bool Equals(TransactionId other) => Data == other.Data;

    public override bool Equals(object? obj) => obj is TransactionId other && Equals(other);

    public override int GetHashCode() => Data;

    public int CompareTo(TransactionId other) => Data.CompareTo(other.Data);

    public override string ToString() => Handle.Describe(nameof(TransactionId), Data);
}
