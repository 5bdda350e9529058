namespace Pellum.MetaGame;

/// <summary>Where the application rests until start-up has finished.</summary>
public sealed class InitState() : AbstractState<ApplicationStates>(ApplicationStates.InitState)
{
    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext) { }

    public override void OnExit() { }
}
