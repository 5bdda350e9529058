namespace Pellum.UI;

/// <summary>A part of the HUD; any number show side by side.</summary>
public class HudPanel : InstantPanel;
