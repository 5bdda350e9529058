namespace Pellum.UI;

/// <summary>Shows the parts of the HUD, side by side.</summary>
public sealed class HudManager(Canvas canvas, Transform onTopContainer)
    : UIManager<HudId, HudPanel>(
        canvas,
        new MultiplePanelVisibilityStrategy<HudId, HudPanel>(),
        new("Hud panel started to show:", "Hud panel shown:", "Hud panel started to close:", "Hud panel closed:")
    )
{
    /// <summary>What is moved under this is drawn above the rest of the HUD, and above popups.</summary>
    public Transform OnTopContainer { get; } = onTopContainer;

    public async Task<PanelOpenResult<HudId, HudPanel>> ShowHudElementAsync(
        HudId hudId,
        bool animate = true,
        object?[]? args = null
    )
    {
        var result = await Show(hudId, showAsChild: false, animate, args);
        EventService.Trigger(new HudShownEvent(hudId));
        return result;
    }

    public Task HideHudElementAsync(HudId hudId, bool animate = true) => Hide(hudId, animate);
}
