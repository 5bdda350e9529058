/*
 * Hands control to the sub-state machine on entry and winds it down on exit. Entry registers the
 * machine for updates before moving it to the landing screen; exit goes the other way, moving it
 * out first and unregistering it after. Both trigger their event last, when the rest of their work
 * is done.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The player is on the street. This state only drives the landing scene's own machine, from arrival to leaving.</summary>
public sealed class MetaState() : AbstractState<ApplicationStates>(ApplicationStates.MetaState)
{
    [Inject]
    private readonly IStateMachine<MetaSubStateEvents, MetaSubStates> subStateMachine = null!;

    [Inject]
    private readonly AppNotifier appNotifier = null!;

    [Inject]
    private readonly ITruckProgressor truckProgressor = null!;

    [Inject]
    private readonly IEnvironmentContextProvider environment = null!;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Meta);
        truckProgressor.UnlockAvailableTrucks();
        appNotifier.RegisterUpdatable(subStateMachine);
        subStateMachine.Transition(MetaSubStateEvents.ToLandingScreen);
        events.Trigger(new MetaStateEnterEvent());
    }

    public override void OnExit()
    {
        var leaving = new MetaSubStateContext(
            environment.GetContext().CurrentTruck,
            LandingScreenEntrySource.Other,
            null
        );
        // Asked to run within the call, because the notifier stops updating the machine once it is
        // unregistered below.
        subStateMachine.Transition(MetaSubStateEvents.LeaveMeta, leaving, synchronousExecution: true);
        appNotifier.UnRegisterUpdatable(subStateMachine);
        mimicInventory.Clear();
        events.Trigger(new MetaStateExitEvent());
    }
}
