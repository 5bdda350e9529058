namespace Pellum.MetaGame;

/// <summary>The application has entered the meta-game.</summary>
public readonly record struct MetaStateEnterEvent : IEvent;

/// <summary>The application has left the meta-game.</summary>
public readonly record struct MetaStateExitEvent : IEvent;

/// <summary>The level selector has been asked for.</summary>
public readonly record struct StartLevelSelectorEvent : IEvent;

/// <summary>The level selector is on screen.</summary>
public readonly record struct LevelSelectorLoadedEvent : IEvent;
