namespace Pellum.Shared;

// Records of the event vocabulary that the game names but neither raises nor hears. They are kept so that a feature
// which needs one finds it with the rest, and so that no two features invent it twice.

/// <summary>A cinematic has begun; its end is <c>CinematicDone</c>.</summary>
public readonly record struct CinematicStart : IEvent;

/// <summary>A cheat has built the episodes again.</summary>
public readonly record struct DebugEpisodesRegeneratedEvent : IEvent;

/// <summary>The player has done something in a level that tracking would count.</summary>
public readonly record struct GameActionTrackingEvent : IEvent;

/// <summary>The details of a round that has ended, after its <see cref="GameEndEvent"/>.</summary>
public readonly record struct GameEndDetailsEvent : IEvent;

/// <summary>The level's scene has loaded.</summary>
public readonly record struct GameLoadedEvent : IEvent;

/// <summary>The HUD of a level should step aside.</summary>
public readonly record struct HideInGameUiEvent : IEvent;

/// <summary>A level has been chosen in the level selector.</summary>
public readonly record struct LevelSelectedEvent : IEvent;

/// <summary>The level selector has been left.</summary>
public readonly record struct LevelSelectorLeftEvent : IEvent;

/// <summary>The onboarding has begun.</summary>
public readonly record struct OnboardingStartEvent : IEvent;

/// <summary>Only these cells of the board should take input.</summary>
public sealed record MakeInputExclusiveToCoordinatesEvent(List<Vector2> Coordinates) : IEvent;

/// <summary>These cells of the board should stand out.</summary>
public sealed record HighlightSwitcherCoordinatesEvent(List<Vector2> HighlightCoordinates) : IEvent;
