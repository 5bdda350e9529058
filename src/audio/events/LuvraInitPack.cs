namespace Luvra;

/// <summary>An event with the number that it also answers to.</summary>
public readonly record struct EventEnumPair(int EnumId, LuvraEvent LuvraEvent);

/// <summary>The events that a service knows from the start.</summary>
public sealed record LuvraInitPack(IReadOnlyList<EventEnumPair> LuvraEvents);
