/*
 * Adds screen events to the base class's show and hide. The start event is raised from a callback
 * that the panel manager runs just before it opens the panel; the others follow once the awaited
 * show or hide has ended without an exception.
 */
namespace Pellum.UI;

/// <summary>Shows full screens, one at a time.</summary>
public sealed class ScreenManager(Canvas screenCanvas)
    : UIManager<ScreenId, PanelScreen>(
        screenCanvas,
        new SinglePanelVisibilityStrategy<ScreenId, PanelScreen>(),
        new("Screen Started to show:", "Screen Shown:", "Screen Started to close:", "Screen closed:")
    )
{
    public async Task<PanelOpenResult<ScreenId, PanelScreen>> ShowScreenAsync(
        ScreenId screenId,
        bool animate = true,
        object?[]? args = null
    )
    {
        // The callback is skipped when the screen is already up or another show of it is under
        // way, so a shown event can come without a start event of its own.
        var result = await Show(
            screenId,
            showAsChild: false,
            animate,
            args,
            onOpen: () => EventService.Trigger(new ScreenShowStartedEvent(screenId))
        );
        EventService.Trigger(new ScreenShownEvent(screenId));
        return result;
    }

    public async Task HideScreenAsync(ScreenId screenId, bool animate = true)
    {
        await Hide(screenId, animate);
        EventService.Trigger(new ScreenClosedEvent(screenId));
    }

    /// <summary>Loads a screen's template ahead of its first show.</summary>
    public Task LoadScreenAsync(ScreenId screenId) => Panels.LoadPanelAsync(screenId);

    public PanelScreen? GetActiveScreen() => Panels.GetActiveScreen();

    public void SetSortingLayer(int value) => Canvas.SortingOrder = value;

    public void ResetSortingLayer() => SetSortingLayer(UiOrder.Screens);
}
