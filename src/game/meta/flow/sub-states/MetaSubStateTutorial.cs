/*
 * Player input is blocked while the tutorial actions run; their callback sends MetaTutorialsDone
 * with the same context, and leaving the state cancels the actions and unblocks input.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Runs the tutorials that greet an arrival.</summary>
internal sealed class MetaSubStateTutorial() : MetaSubState(MetaSubStates.TutorialState)
{
    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    protected override void Enter(MetaSubStateContext? context)
    {
        uiService.BlockInteractions();
        actionService.TriggerActions(
            ActionType.EnterMetaTutorialState,
            () => StateMachine.Transition(MetaSubStateEvents.MetaTutorialsDone, context)
        );
    }

    protected override void Exit()
    {
        actionService.CancelAllActions();
        uiService.AllowInteractions();
        // Both flags are set before the event goes out, so its listeners already read them as
        // true.
        PlayChecks.StreetStands = PlayChecks.FirstScreenStands = true;
        EventService.Trigger(new LandingScreenTutorialPhaseDone());
    }
}
