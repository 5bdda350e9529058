/*
 * Builds the reward popup and hands ButtonClose to both its frame and its COLLECT button; closing
 * goes through PopupManager2 by id, without animation, and the hide runs on without being awaited.
 */
namespace Pellum.UI;

/// <summary>A popup with nothing to do but close.</summary>
public sealed class RewardPopup(PopupId popupId) : Popup2(popupId)
{
    public void ButtonClose() => PopupManager2.Instance.HidePopupAsync(PopupId, animate: false).Forget();

    [Panel(PopupId.RewardPop)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new RewardPopup(PopupId.RewardPop));
        var frame = root.BuildPopup("REWARD", height: 860f, popup.ButtonClose);
        frame.AddRays(520f, Palette.Gold).Top(350f);
        frame.AddIcon(UISprites.Star, 260f).Top(350f).Floating();
        frame.AddPill("COLLECT", Hue.Green, popup.ButtonClose).Bottom(205f).Breathing();
    }
}
