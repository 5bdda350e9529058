namespace Pellum.MetaGame;

/// <summary>A task has been paid for and rewarded; the position moves past it next.</summary>
public readonly record struct TaskCompletedEvent : IEvent;

/// <summary>The task screen has put a task on its button.</summary>
public readonly record struct TaskReadyEvent : IEvent;

/// <summary>The film between two parts of the story has ended.</summary>
public readonly record struct TransitionCompleteEvent : IEvent;

/// <summary>The story has moved to another spot.</summary>
public readonly record struct EpisodeSpotUpdatedEvent(int EpisodeSpotId) : IEvent;

/// <summary>A developer has moved the story to another spot.</summary>
public readonly record struct DebugEpisodeUpdated(int EpisodeSpotId) : IEvent;

/// <summary>The story's locations have been read.</summary>
public readonly record struct LocationsDefinitionsLoaded : IEvent;
