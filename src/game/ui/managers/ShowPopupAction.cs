using Pellum.Shared;

namespace Pellum.UI;

/// <summary>A queued action that shows a popup and lasts until it is dismissed.</summary>
public sealed class ShowPopupAction(PopupManager2 popupManager, PopupId popupId) : IAction
{
    public IEnumerator RunAction()
    {
        var show = popupManager.ShowPopupAsync(popupId, showAsChild: false, animate: false);
        yield return Wait.Until(() => show.IsCompleted);
        var openTask = show.GetAwaiter().GetResult().OpenTask;
        yield return Wait.While(() => openTask is { IsCompleted: false });
    }

    public void CleanUp() => popupManager.HidePopupAsync(popupId, animate: false).Forget();
}
