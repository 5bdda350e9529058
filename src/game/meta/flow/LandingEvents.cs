namespace Pellum.MetaGame;

/// <summary>The truck, its street and the landing screen are up.</summary>
public sealed record LandingScreenLoadedEvent : IEvent;

/// <summary>Everything that was won has been presented.</summary>
public sealed record LandingScreenRewardPhaseDone : IEvent;

/// <summary>The tutorials that greet an arrival have ended.</summary>
public sealed record LandingScreenTutorialPhaseDone : IEvent;

/// <summary>The landing screen is shown and its buttons are wired.</summary>
public sealed record MetaViewControllerShownEvent : IEvent;

/// <summary>The level map has moved the truck on to another street corner.</summary>
public sealed record StreetCornerChangedEvent : IEvent;
