namespace Pellum.Shared;

/// <summary>Plays a list of actions one after another.</summary>
public interface IActionRunner
{
    /// <summary>If the decider already says stop, nothing runs and the callback is not called.</summary>
    void StartActions(
        ActionType actionType,
        IReadOnlyList<IAction> actions,
        Action? onCompleted,
        CancelActionDecider? cancelDecider
    );

    /// <summary>Stops the type's latest run and cleans up all its actions. Its callback is not called.</summary>
    void CancelRunningActions(ActionType actionType);
}

/// <inheritdoc cref="IActionRunner"/>
public sealed class ActionRunner : IActionRunner
{
    private readonly Dictionary<ActionType, RunningActionEntry> runningActionTypes = [];

    public void StartActions(
        ActionType actionType,
        IReadOnlyList<IAction> actions,
        Action? onCompleted,
        CancelActionDecider? cancelDecider
    )
    {
        if (cancelDecider?.Invoke() == true)
            return;

        var routine = StaticBehaviourHub.GetInstance().StartRoutine(Run(actions, onCompleted, cancelDecider));
        runningActionTypes[actionType] = new(routine, actions);
    }

    public void CancelRunningActions(ActionType actionType)
    {
        if (!runningActionTypes.Remove(actionType, out var entry))
            return;

        StaticBehaviourHub.GetInstance().StopRoutine(entry.Routine);
        foreach (var action in entry.Actions)
            action.CleanUp();
    }

    private static IEnumerator Run(
        IReadOnlyList<IAction> actions,
        Action? onCompleted,
        CancelActionDecider? cancelDecider
    )
    {
        foreach (var action in actions.TakeWhile(_ => cancelDecider?.Invoke() != true))
            yield return action.RunAction();
        onCompleted?.Invoke();
    }

    private sealed record RunningActionEntry(Routine? Routine, IReadOnlyList<IAction> Actions);
}
