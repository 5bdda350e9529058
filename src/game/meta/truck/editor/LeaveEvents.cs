using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Asks a popup to keep the player in it, while a tutorial waits for a choice.</summary>
public readonly record struct PreventPlayerToLeaveEvent(PopupId PopupId) : IEvent;

/// <summary>Lets the player close that popup again.</summary>
public readonly record struct AllowPlayerToLeaveEvent(PopupId PopupId) : IEvent;
