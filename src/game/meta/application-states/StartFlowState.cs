using Pellum.App;
using Pellum.Shell;

namespace Pellum.MetaGame;

/// <summary>Sends a new player to the opening level, and everyone else to the landing screen.</summary>
public sealed class StartFlowState() : AbstractState<ApplicationStates>(ApplicationStates.StartFlowState)
{
    [Inject]
    private readonly IOnboardingProvider onboarding = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Root);
        if (onboarding.GetCurrentState() <= OnboardingState.NarrativeLevelOne)
            GoToOnboarding();
        else
            stateMachine.LoadMetaScreen();
    }

    public override void OnExit() { }

    private void GoToOnboarding()
    {
        PellumSplunkTiming.StopTimingWithoutSend(TimingType.RootToLanding);
        stateMachine.Transition(ApplicationStateEvents.FirstRun, LoadingStateContextFactory.FirstRun(new()));
    }
}
