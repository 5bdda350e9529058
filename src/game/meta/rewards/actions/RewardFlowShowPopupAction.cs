using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Shows a popup in the reward phase, where input is blocked except while that popup is open.</summary>
public abstract class RewardFlowShowPopupAction<T>(PopupId popupId, PopupManager2 popupManager, IUIService uiService)
    : IAction
{
    public IEnumerator RunAction()
    {
        var done = false;
        var showing = popupManager.ShowPopupAsync(popupId, animate: false, args: [GetArgs(Finish)]);
        showing.Forget();
        yield return Wait.Until(() => showing.IsCompleted);
        uiService.AllowInteractions();
        yield return Wait.Until(() => done);

        void Finish()
        {
            uiService.BlockInteractions();
            popupManager.HidePopupAsync(popupId, animate: false).Forget();
            done = true;
        }
    }

    public abstract void CleanUp();

    protected abstract T GetArgs(Action onComplete);
}
