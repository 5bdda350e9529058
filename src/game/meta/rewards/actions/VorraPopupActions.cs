using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Shows the level map's reward popup, and lasts until its cards have arrived.</summary>
public abstract class VorraPopupAction(PopupManager2 popupManager, VorraRewardPopup.Args args) : IAction
{
    public IEnumerator RunAction()
    {
        var done = false;
        popupManager
            .ShowPopupAsync(PopupId.VorraRewardPopup, animate: false, args: [args with { OnDone = Finish }])
            .Forget();
        yield return Wait.Until(() => done);

        void Finish()
        {
            done = true;
            popupManager.HidePopupAsync(PopupId.VorraRewardPopup, animate: false).Forget();
        }
    }

    public void CleanUp() { }
}

/// <summary>Opens a box on the level map: a node's own, or without rewards the one that ends the map.</summary>
public sealed class VorraLootboxAction(
    PopupManager2 popupManager,
    IReadOnlyList<Reward>? rewards = null,
    Action? onGranted = null
) : VorraPopupAction(popupManager, new(rewards, onGranted));

/// <summary>Pays a node's prize: its cards come out of the node and are collected without a tap.</summary>
public sealed class VorraRewardAction(
    PopupManager2 popupManager,
    RectTransform spawnPosition,
    IReadOnlyList<Reward> rewards,
    Action? onGranted = null
)
    : VorraPopupAction(
        popupManager,
        new(rewards, onGranted)
        {
            SkipBackground = true,
            SkipBox = true,
            SpawnPosition = spawnPosition,
        }
    );
