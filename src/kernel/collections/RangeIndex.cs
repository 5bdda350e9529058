namespace Vasklo.Collections;

/// <summary>One place of a <see cref="PairRange"/>. The cookie takes no part in comparisons.</summary>
public readonly record struct RangeIndex(int Value, int Cookie) : IComparable<RangeIndex>
{
    public bool Equals(RangeIndex other) => Value == other.Value;

    public override int GetHashCode() => Value;

    public int CompareTo(RangeIndex other) => Value.CompareTo(other.Value);

    public override string ToString() => $"(RangeIndex {Value})";
}
