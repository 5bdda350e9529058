namespace Pellum.UI;

/// <summary>Asks for the map's touches to be switched on or off.</summary>
public sealed record ToggleMapInteraction(bool Enable) : IEvent;

/// <summary>Asks for another tab of the bottom bar.</summary>
public sealed record ChangeNavigationTabEvent(int NavigationTabType) : IEvent;
