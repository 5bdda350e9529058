/*
 * Wraps an actor's index as an encoded word, which equality, order and hash use directly; the
 * index is decoded only on request. The constructor encodes through Handle, while default skips it
 * and leaves Data at 0.
 */
namespace Vasklo;

/// <summary>Names an actor of the current run. The default value names none.</summary>
public readonly struct ActorId(int index) : IEquatable<ActorId>, IComparable<ActorId>
{
    public static ActorId Invalid => default;

    /// <summary>
    /// Valid words are negative, so the 0 of a default id tests as invalid.
    /// </summary>
    public bool IsValid => Data < 0;

    public int IntValue => Handle.ToIndex(Data);

    internal int Data { get; } = Handle.FromIndex(index);

    public static ActorId FromInt(int index) => new(index);

    public static implicit operator bool(ActorId id) => id.IsValid;

    public static explicit operator int(ActorId id) => id.IntValue;

    public static bool operator ==(ActorId a, ActorId b) => a.Data == b.Data;

    public static bool operator !=(ActorId a, ActorId b) => a.Data != b.Data;

    public bool Equals(ActorId other) => Data == other.Data;

    public override bool Equals(object? obj) => obj is ActorId other && Equals(other);

    public override int GetHashCode() => Data;

    public int CompareTo(ActorId other) => Data.CompareTo(other.Data);

    public override string ToString() => Handle.Describe(nameof(ActorId), Data);
}
