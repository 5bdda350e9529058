namespace Pellum.UI;

/// <summary>A popup: it stacks on others, and slides in and out when it has a swipe.</summary>
public class Popup2(PopupId popupId) : PanelBase
{
    public PopupId PopupId { get; } = popupId;

    /// <summary>Moves the popup's content. Unless set, it is the one on the popup's own object, if any.</summary>
    public UISwipe? UiSwipe
    {
        get => field ??= SceneObject.Get<UISwipe>();
        set;
    }

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        // Even on opening: a popup shown again from under its own child has just been closed with the stack.
        SceneObject.SetActive(true);
        if (animate && UiSwipe is not null)
            await UiSwipe.Show2();
        else
            UiSwipe?.ForceShow();
        OnShowDone();
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            if (animate && UiSwipe is not null)
            {
                await SlideOut(UiSwipe);
                // A resume or a show that came on the way out has the popup back, and must not find it switched off.
                if (!UiSwipe.IsLeaving)
                    return;
            }
            else
                UiSwipe?.ForceHide();
        }
        SceneObject.SetActive(false);
    }

    /// <summary>A popup on its way out takes no more clicks, or a double click would buy twice.</summary>
    private static async Task SlideOut(UISwipe swipe)
    {
        var content = swipe.SwipeTransform.SceneObject.GetOrAdd<CanvasGroup>();
        var wasInteractable = content.Interactable;
        content.Interactable = false;
        await swipe.Hide2();
        content.Interactable |= wasInteractable;
    }
}
