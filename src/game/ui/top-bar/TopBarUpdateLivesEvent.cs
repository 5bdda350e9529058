namespace Pellum.UI;

/// <summary>Asks the top bar to draw the lives again.</summary>
public readonly record struct TopBarUpdateLivesEvent : IEvent;
