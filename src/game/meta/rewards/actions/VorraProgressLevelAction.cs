/*
 * Scrolls the level map to the new node and then makes the truck jump there. Both nodes change
 * their look while the truck is in the air, and Park attaches it to the new node once the jump
 * completes.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Hops the level map's truck to its next node.</summary>
/// <param name="waitForAnimation">Without it the next action starts while the truck is still in the air.</param>
public sealed class VorraProgressLevelAction(
    VorraView vorraView,
    int currentLevel,
    VorraLevelView currentView,
    VorraLevelView previousView,
    Transform truckIcon,
    SceneObject truckSmoke,
    bool waitForAnimation
) : IAction
{
    private const float ScrollDuration = 1f;
    private const float JumpDuration = 1f;
    private const float JumpPower = 0.35f;

    public IEnumerator RunAction()
    {
        var glide = ScrollRectScroller.ScrollParams.Create(ScrollDuration, Ease.OutQuad);
        vorraView.ScrollRectScroller.ScrollTo(currentView.Rect(), glide);
        // The jump reads its target position once, when it starts, so the scroll has to be over by
        // then.
        yield return Wait.Seconds(ScrollDuration);

        truckIcon.SetParent(vorraView.Transform.Parent);
        truckSmoke.SetActive(true);
        var jump = truckIcon
            .JumpTo(currentView.TruckAnchor.Position, JumpPower, jumps: 1, JumpDuration)
            .SetEase(Ease.InOutCubic)
            .OnComplete(Park);

        // Passes the node its own values again; only currentLevel is new to it.
        previousView.Populate(
            currentLevel,
            previousView.Level,
            previousView.Rewards,
            previousView.HasReward,
            previousView.IsLootBox
        );
        currentView.SetAsNewCurrentLevel();
        if (waitForAnimation)
            yield return jump;
    }

    public void CleanUp() { }

    private void Park()
    {
        // The parent has to change first, because the zero position is meant relative to the new
        // anchor.
        truckIcon.SetParent(currentView.TruckAnchor);
        truckIcon.LocalPosition = default;
        truckSmoke.SetActive(false);
    }
}
