/*
 * Wraps an index in the encoded integer that Handle makes of it, and bases equality, hashing,
 * order and text on that encoded form. Only negative data counts as valid, so a zeroed default
 * names nothing.
 */
namespace Vasklo;

/// <summary>Names a visual spec of the current run. The default value names none.</summary>
public readonly struct VisualId(int index) : IEquatable<VisualId>, IComparable<VisualId>
{
    public static VisualId Invalid => default;

    public bool IsValid => Data < 0;

    public int IntValue => Handle.ToIndex(Data);

    /// <summary>
    /// Set only through the constructor; a default value skips it and keeps 0, which IsValid
    /// rejects.
    /// </summary>
    internal int Data { get; } = Handle.FromIndex(index);

    public static explicit operator int(VisualId id) => id.IntValue;

    public static bool operator ==(VisualId a, VisualId b) => a.Data == b.Data;

    public static bool operator !=(VisualId a, VisualId b) => a.Data != b.Data;

    public bool Equals(VisualId other) => Data == other.Data;

    public override bool Equals(object? obj) => obj is VisualId other && Equals(other);

    public override int GetHashCode() => Data;

    public int CompareTo(VisualId other) => Data.CompareTo(other.Data);

    public override string ToString() => Handle.Describe(nameof(VisualId), Data);
}
