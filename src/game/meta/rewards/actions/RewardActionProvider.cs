/*
 * Registers itself for completed tasks and offers itself as the action to run. RunAction shows the
 * loot box, waits for its OnDone callback, then hides it and waits until it is gone. As one
 * instance serves each run, the state of a run lives in locals.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Opens the box when a reward task is claimed, and lasts until the player has collected it.</summary>
public sealed class RewardActionProvider : IActionProvider, IAction
{
    private readonly IEpisodeProgressor episodeProgressor;
    private readonly IUIService uiService;
    private readonly HudManager hudManager;

    public RewardActionProvider(
        IActionService actionService,
        IEpisodeProgressor episodeProgressor,
        IUIService uiService,
        HudManager hudManager
    )
    {
        this.episodeProgressor = episodeProgressor;
        this.uiService = uiService;
        this.hudManager = hudManager;
        actionService.RegisterActionProvider(ActionType.TaskCompleted, EnterMetaRewardStateActionPriority.Event, this);
    }

    /// <summary>
    /// Holds only in episode 0, for a task with neither reward nor cost; a missing task fails the
    /// pattern and gives false.
    /// </summary>
    private bool IsOnboarding =>
        episodeProgressor.GetPlayerTask(episodeProgressor.GetCurrentTask()) is { TaskReward: null, HasCost: false }
        && episodeProgressor.GetCurrentEpisode() == 0;

    public IEnumerable<IAction> EvaluateActions() => [this];

    public IEnumerator RunAction()
    {
        uiService.AllowInteractions();
        var done = false;
        var args = new LootBoxPopup.Args { OnDone = () => done = true, IsOnboarding = IsOnboarding };
        hudManager.ShowHudElementAsync(HudId.LootBox, animate: true, [args]).Forget();
        yield return Wait.Until(() => done);

        var hiding = hudManager.HideHudElementAsync(HudId.LootBox);
        hiding.Forget();
        // The next action must not start while the box is still closing.
        yield return Wait.Until(() => hiding.IsCompleted);
    }

    public void CleanUp() { }
}
