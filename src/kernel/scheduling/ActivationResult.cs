namespace Vasklo;

/// <summary>
/// Sums up what an activation scope recorded: the ticks it spans and a hash that tells whether running it again came
/// out the same. The default value means that there is no event to record.
/// </summary>
public struct ActivationResult(in Activation activation, EventId eventId)
{
    public ActorId ActorId { get; } = activation.ActorId;

    public EventId EventId { get; } = eventId;

    public TransactionId TransactionId { get; } = activation.TransactionId;

    /// <summary>Terms are combined by XOR, so the order of recording does not matter.</summary>
    public int EventHash { get; private set; } = activation.Tick * 123 + 641;

    public int MinTick { get; private set; } = int.MaxValue;

    public int MaxTick { get; private set; } = int.MinValue;

    public readonly bool IsValid => ActorId.IsValid;

    public override readonly string ToString() => $"(ActivationResult {ActorId} {EventId} {TransactionId})";

    internal void Include(TransactionFlags flags, in TransactionData entry, TransactionActors actors, int payload)
    {
        HashData(flags, entry);
        HashActor(flags, entry.ActorId);
        HashActors(flags, actors);
        HashPayload(payload);
        MinTick = Math.Min(MinTick, entry.Tick);
        MaxTick = Math.Max(MaxTick, entry.Tick);
    }

    private void HashData(TransactionFlags flags, in TransactionData entry) =>
        EventHash ^= entry.GetHashCode(flags) * 333 + 555;

    private void HashActor(TransactionFlags flags, ActorId actor) =>
        EventHash ^= (flags & TransactionFlags.AddedActor) != 0 ? 0 : actor.Data * 337 + 557;

    private void HashActors(TransactionFlags flags, TransactionActors actors) =>
        EventHash ^= actors.GetHashCode(flags) * 449 + 779;

    private void HashPayload(int payload) => EventHash ^= payload * 474 + 737;
}
