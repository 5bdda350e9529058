namespace Pellum.UI;

/// <summary>A popup has finished opening, or was open already.</summary>
public sealed record Popup2ShownEvent(PopupId Id) : IEvent;

/// <summary>A hide of a popup has ended, whether or not it closed anything.</summary>
public sealed record Popup2HiddenEvent(PopupId Id) : IEvent;

/// <summary>The previous screen is gone and this one is about to open.</summary>
public sealed record ScreenShowStartedEvent(ScreenId Id) : IEvent;

/// <summary>A screen has finished opening, or was open already.</summary>
public sealed record ScreenShownEvent(ScreenId Id) : IEvent;

/// <summary>A hide of a screen has ended, whether or not it closed anything.</summary>
public sealed record ScreenClosedEvent(ScreenId Id) : IEvent;

/// <summary>A part of the HUD has finished opening, or was open already.</summary>
public sealed record HudShownEvent(HudId Id) : IEvent;

/// <summary>Raised by a reward overlay itself when it closes.</summary>
public sealed record HudClosedEvent(HudId Id) : IEvent;
