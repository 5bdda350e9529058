using Pellum.UI;

namespace Pellum.Shell;

/// <summary>A notice that start-up shows once, and that the player closes with its one button.</summary>
public abstract class AcknowledgedNotice(PopupId id, Button acceptButton) : Popup2(id)
{
    [Inject]
    private readonly PopupManager2 popupManager = null!;

    public override void Setup(object?[]? args) => acceptButton.Clicked += AcceptClicked;

    public void AcceptClicked() => popupManager.HidePopupAsync(PopupId, animate: false).Forget();

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override Task InternalHide(CloseType type, bool animate)
    {
        acceptButton.ClearListeners();
        return base.InternalHide(type, animate);
    }
}
