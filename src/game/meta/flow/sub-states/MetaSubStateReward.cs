/*
 * Entering triggers the actions registered for the reward phase and, from their callback, sends
 * MetaRewardsDone with the context it was given; leaving cancels the actions and lets the player
 * interact again.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Gives every feature its turn to present what was won.</summary>
internal sealed class MetaSubStateReward() : MetaSubState(MetaSubStates.RewardState)
{
    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly ISkipService skipService = null!;

    protected override void Enter(MetaSubStateContext? context) =>
        actionService.TriggerActions(
            ActionType.EnterMetaRewardState,
            () => StateMachine.Transition(MetaSubStateEvents.MetaRewardsDone, context)
        );

    protected override void Exit()
    {
        // Cancelling comes first, so listeners of the event below run after the cancel call.
        actionService.CancelAllActions();
        EventService.Trigger(new LandingScreenRewardPhaseDone());
        skipService.ResetSkip();
        uiService.AllowInteractions();
    }
}
