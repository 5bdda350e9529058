/*
 * Entering starts an asynchronous environment swap through MetaViewController, and its end sends
 * TransitionDone.
 */
namespace Pellum.MetaGame;

/// <summary>Swaps the environment behind the truck, then goes back to idle.</summary>
internal sealed class MetaSubStateTransition() : MetaSubState(MetaSubStates.TransitionState)
{
    [Inject]
    private readonly MetaViewController metaViewController = null!;

    protected override void Enter(MetaSubStateContext? context)
    {
        LeaveBreadcrumb();
        // The cast throws here for any other kind of context. The exit watch is made before
        // loading begins, so it covers the whole wait.
        LoadScene((MetaSubStateTransitionStateContext)context!, WatchForExit()).Forget();
    }

    private async Task LoadScene(MetaSubStateTransitionStateContext context, Func<bool> hasLeft)
    {
        await metaViewController.Transition(
            context.ToLandingScreen,
            context.NextBackground,
            context.ShowTransitionScreenAction,
            context.HideTransitionScreenAction
        );
        // If the state was left during the swap, the event would reach whichever state is current
        // by then.
        if (!hasLeft())
            StateMachine.Transition(MetaSubStateEvents.TransitionDone);
    }
}
