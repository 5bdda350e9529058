/*
 * Closes views and popups and then takes one of two ways out, chosen by the context's source.
 * SwitchTruck discards truck and street, stores the new environment and goes back to loading; any
 * other source releases the Meta assets and returns the machine to Init. UnLoad cancels the
 * reward, tutorial and landing actions before either.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Takes the views down, for a level, the level selector or another truck.</summary>
internal sealed class MetaSubStateLeave() : MetaSubState(MetaSubStates.LeaveState)
{
    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly TruckEnvironmentAnchor environmentAnchor = null!;

    [Inject]
    private readonly IEnvironmentContextSwapper contextSwapper = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly HudManager hudManager = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    /// <summary>
    /// The closings are started together and none waits for another. A context is required here,
    /// since UnLoad reads the source and truck from it.
    /// </summary>
    protected override void Enter(MetaSubStateContext? context) =>
        Task.WhenAll(
                metaViewController.Hide(),
                hudManager.CloseAll(),
                screenManager.CloseAll(),
                popupManager.CloseAll(),
                UnLoad(context!)
            )
            .Forget();

    /// <summary>
    /// The work up to the branch has no await, so music and running actions stop within Enter
    /// itself. The follow-up context carries Other as its source, so the switch request is not
    /// passed on.
    /// </summary>
    private async Task UnLoad(MetaSubStateContext context)
    {
        audioService.StopMetaMusicForTruck(metaViewController.CurrentStreetCorner);
        actionService.CancelRunningActions(ActionType.EnterMetaRewardState);
        actionService.CancelRunningActions(ActionType.EnterMetaTutorialState);
        actionService.CancelRunningActions(ActionType.LandingScreenShown);

        var next = new MetaSubStateContext(context.CurrentTruck, LandingScreenEntrySource.Other);
        if (context.Source == LandingScreenEntrySource.SwitchTruck)
            SwitchTruck(context.EnvironmentContext!, next);
        else
            await LeaveMeta(next);
    }

    /// <summary>
    /// Needs the target environment in the context. The anchor is cleared because
    /// MetaSubStateLoading keeps a street that is still alive and builds one only when there is
    /// none. The swap is saved before loading is requested, so the new truck's environment is
    /// current by then.
    /// </summary>
    private void SwitchTruck(EnvironmentContext target, MetaSubStateContext next)
    {
        truckController.UnloadTruck();
        environmentAnchor.CurrentEnvironment?.Destroy();
        environmentAnchor.CurrentEnvironment = null;
        contextSwapper.SwapContext(target);
        StateMachine.Transition(MetaSubStateEvents.ToLandingScreen, next);
    }

    /// <summary>
    /// Hiding another screen can take several frames. If the phase is left meanwhile, the rest is
    /// abandoned, because releasing the assets then could pull them from under a new visit.
    /// </summary>
    private async Task LeaveMeta(MetaSubStateContext next)
    {
        var hasLeft = WatchForExit();
        // Matches only when there is an active screen and it is not the landing screen; that one
        // is left to the view controller's Hide in Enter.
        if (screenManager.GetActiveScreen() is { ScreenId: not ScreenId.LandingScreen and var other })
            await screenManager.HideScreenAsync(other, animate: false);
        if (hasLeft())
            return;

        addressableContextProvider.ReleaseContext(ContextId.Meta);
        // This transition is queued, so the single Update that follows is what carries it out.
        StateMachine.Transition(MetaSubStateEvents.LeaveMetaDone, next);

        // The application has stopped updating the machine by now.
        StateMachine.Update();
    }
}
