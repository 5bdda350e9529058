namespace Pellum.MetaGame;

/// <summary>The "Trucks" document has been read.</summary>
public sealed record TruckDefinitionsLoaded : IEvent;

/// <summary>A truck has gone up a level.</summary>
public readonly record struct TruckLeveledUpEvent : IEvent;
