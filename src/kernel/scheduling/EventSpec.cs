/*
 * Keeps what re-execution and playback need of an ActivationResult, copied through the constructor
 * or the implicit conversion, with MaxTick as an exclusive end: a result whose MinTick equals it
 * does not conflict.
 */
namespace Vasklo;

/// <summary>A recorded event. Two specs are the same when their handles are, whatever they recorded.</summary>
public readonly record struct EventSpec(
    ActorId ActorId,
    EventId EventId,
    TransactionId TransactionId,
    int EventHash,
    int MinTick,
    int MaxTick
) : IComparable<EventSpec>
{
    public EventSpec(in ActivationResult result)
        : this(result.ActorId, result.EventId, result.TransactionId, result.EventHash, result.MinTick, result.MaxTick)
    { }

    public static implicit operator EventSpec(in ActivationResult result) => new(result);

    public bool Equals(EventSpec other) =>
        EventId == other.EventId && ActorId == other.ActorId && TransactionId == other.TransactionId;

    /// <summary>
    /// Mixes the same three handles that Equals compares and leaves out EventHash and the ticks, so
    /// equal specs hash alike.
    /// </summary>
    public override int GetHashCode() =>
        (ActorId.Data * 765 + 969) ^ (EventId.Data * 644 + 737) ^ (TransactionId.Data * 412 + 515);

    public int CompareTo(EventSpec other) => EventId.CompareTo(other.EventId);

    public override string ToString() =>
        FormattableString.Invariant(
            $"(EventSpec {ActorId} {EventId} {TransactionId} {EventHash:x8} {MinTick}..{MaxTick})"
        );
}
