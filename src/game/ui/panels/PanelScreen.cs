namespace Pellum.UI;

/// <summary>A full screen; one shows at a time.</summary>
public class PanelScreen(ScreenId screenId) : InstantPanel
{
    public ScreenId ScreenId { get; } = screenId;
}
