/*
 * Wraps an event's index in an encoded integer, so that a zeroed id differs from that of the first
 * event. Handle does the encoding both ways, while equality, hashing and ordering work on the
 * encoded value.
 */
namespace Vasklo;

/// <summary>Names one execution of an activation scope. The default value names none.</summary>
public readonly struct EventId(int index) : IEquatable<EventId>, IComparable<EventId>
{
    public static EventId Invalid => default;

    /// <summary>
    /// Encoded indices must be negative, which leaves the zero of a default id invalid.
    /// </summary>
    public bool IsValid => Data < 0;

    /// <summary>
    /// Indexes the list of events and their buckets, so check IsValid first.
    /// </summary>
    public int IntValue => Handle.ToIndex(Data);

    internal int Data { get; } = Handle.FromIndex(index);

    public static explicit operator int(EventId id) => id.IntValue;

    public static bool operator ==(EventId a, EventId b) => a.Data == b.Data;

    public static bool operator !=(EventId a, EventId b) => a.Data != b.Data;

    public bool Equals(EventId other) => Data == other.Data;

    public override bool Equals(object? obj) => obj is EventId other && Equals(other);

    public override int GetHashCode() => Data;

    public int CompareTo(EventId other) => Data.CompareTo(other.Data);

    public override string ToString() => Handle.Describe(nameof(EventId), Data);
}
