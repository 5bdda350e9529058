using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

// What the map plays after a win: the truck's hop, the prize, and at the end the drive to the next corner.
public sealed partial class VorraView
{
    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly ITaskTracking taskTracking = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    private bool OwesStep => ledger.PaidLevel < Math.Min(WonLevels, vorraConfig.LastLevel);

    public static bool IsLootboxReward(IEnumerable<Reward> rewards) =>
        rewards.Any(reward => reward.PellumItemType.ToString().Contains("lootbox", StringComparison.OrdinalIgnoreCase));

    public IEnumerable<IAction> EvaluateActions()
    {
        if (ledger.OwesMove)
            return [MoveOn(), new CatchUp(this)];
        if (!OwesStep)
            return [];

        var won = ledger.PaidLevel + 1;
        return IsEndOfMap(won + 1) ? [.. Step(won), MoveOn(), new CatchUp(this)] : [.. Step(won), new CatchUp(this)];
    }

    private List<IAction> Step(int won)
    {
        var endsMap = IsEndOfMap(won + 1);
        var node = views.GetValueOrDefault(won + 1);
        if (node?.Rewards is not { } rewards)
        {
            MarkPaid();
            return node is null ? [] : [Hop(node, waitForAnimation: true)];
        }

        var hop = Hop(node, waitForAnimation: endsMap);
        if (!endsMap && !IsLootboxReward(rewards))
            return [hop, new VorraRewardAction(popupManager, node.Icon.Rect(), rewards, MarkPaid)];

        // A box along the way rises from its own node, and the one at the end stays where it is.
        if (!endsMap)
            locations.RegisterLocation(UILocation.TaskRewardBox, node.Icon.Transform);
        return [hop, new VorraLootboxAction(popupManager, rewards, MarkPaid)];

        void MarkPaid() => ledger.MarkPaid(won, endsMap);
    }

    private VorraProgressLevelAction Hop(VorraLevelView to, bool waitForAnimation) =>
        new(this, to.Level, to, views[to.Level - 1], truckIcon, truckSmoke, waitForAnimation);

    private StreetCornerTransitionAction MoveOn() =>
        new(episodeProgressor, audioService, Refresh, streetCorners, taskTracking, popupManager, ledger.MarkMoved);

    private void Refresh()
    {
        Setup(levelWon: false);
        eventService.Trigger(new StreetCornerChangedEvent());
    }

    /// <summary>Plays the next step too, for a player who won another level before the map had its turn.</summary>
    private sealed class CatchUp(VorraView map) : IAction
    {
        public IEnumerator RunAction()
        {
            if (!map.OwesStep)
                yield break;

            map.Setup(levelWon: false);
            foreach (var action in map.EvaluateActions())
                yield return action.RunAction();
        }

        public void CleanUp() { }
    }
}
