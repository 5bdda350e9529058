namespace Pellum.UI;

/// <summary>Shows popups, on a stack.</summary>
public sealed class PopupManager2(Canvas popupCanvas)
    : UIManager<PopupId, Popup2>(
        popupCanvas,
        new StackedPanelVisibilityStrategy<PopupId, Popup2>(),
        new("Popup started to show:", "Popup shown:", "Popup started to close:", "Popup closed:")
    )
{
    public static PopupManager2 Instance { get; private set; } = null!;

    internal bool HasPausedPopup => Panels.HasPausedPanel;

    /// <summary>Completes when the popup has opened. A child pauses the popup under it; a root closes all before it.</summary>
    public async Task<PanelOpenResult<PopupId, Popup2>> ShowPopupAsync(
        PopupId popupId,
        bool showAsChild = false,
        bool animate = true,
        object?[]? args = null
    )
    {
        var result = await Show(popupId, showAsChild, animate, args);
        EventService.Trigger(new Popup2ShownEvent(popupId));
        return result;
    }

    /// <summary>Only the top popup can be hidden, but the event is raised either way.</summary>
    public async Task HidePopupAsync(PopupId popupId, bool animate = true)
    {
        await Hide(popupId, animate);
        EventService.Trigger(new Popup2HiddenEvent(popupId));
    }

    /// <summary>Closes the top popup and leaves it on the stack, so that nothing resumes. Follow it with a close-all.</summary>
    public async Task HidePopupIgnoreChildAsync(PopupId popupId, bool animate = true)
    {
        await Panels.HidePanelIgnoreChildAsync(popupId, animate);
        EventService.Trigger(new Popup2HiddenEvent(popupId));
    }

    /// <summary>Switches a popup off and leaves it on the stack.</summary>
    public void ForceClosePopup(PopupId popupId) => Panels.GetPanelIfActivated(popupId)?.ForceClose();

    public Popup2? GetActivePanel() => Panels.GetActiveScreen();

    public bool IsAnyPanelActive() => Panels.IsAnyPanelActive();

    public void ForceCloseAll() => Panels.ForceCloseAll();

    public void AddPopup(PopupId popupId, string templateKey) => Collection.Add(popupId, templateKey);

    public void RemoveEventPopup(PopupId popupId) => Collection.Remove(popupId);

    protected override void OnCreate() => Instance = this;
}
