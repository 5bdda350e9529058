using System.Globalization;

namespace Pellum.Shared;

/// <summary>Collects what features want to show at a given moment and has it played in turn.</summary>
public interface IActionService
{
    /// <summary>Runs every provider's actions and then calls back; at once if there are none.</summary>
    void TriggerActions(ActionType actionType, Action? onCompleted = null, CancelActionDecider? cancelDecider = null);

    void CancelRunningActions(ActionType actionType);

    /// <summary>The priority is a number or an enumeration value. Smaller runs first; equals as registered.</summary>
    void RegisterActionProvider(ActionType actionType, IConvertible priority, IActionProvider provider);

    void UnRegisterActionProvider(ActionType actionType, IActionProvider provider);

    void CancelAllActions();
}

/// <inheritdoc cref="IActionService"/>
public sealed class ActionService(IActionRunner runner) : IActionService
{
    private readonly Dictionary<ActionType, List<PrioritisedActionProvider>> actionProviders =
        Enum.GetValues<ActionType>().ToDictionary(type => type, _ => new List<PrioritisedActionProvider>());

    public void TriggerActions(
        ActionType actionType,
        Action? onCompleted = null,
        CancelActionDecider? cancelDecider = null
    )
    {
        List<IAction> actions =
        [
            .. actionProviders[actionType]
                .OrderBy(entry => entry.Priority)
                .SelectMany(entry => entry.Provider.EvaluateActions()),
        ];
        if (actions.Count > 0)
            runner.StartActions(actionType, actions, onCompleted, cancelDecider);
        else
            onCompleted?.Invoke();
    }

    public void CancelRunningActions(ActionType actionType) => runner.CancelRunningActions(actionType);

    public void RegisterActionProvider(ActionType actionType, IConvertible priority, IActionProvider provider) =>
        actionProviders[actionType].Add(new(provider, priority.ToInt32(CultureInfo.InvariantCulture)));

    public void UnRegisterActionProvider(ActionType actionType, IActionProvider provider) =>
        actionProviders[actionType].RemoveAll(entry => ReferenceEquals(entry.Provider, provider));

    public void CancelAllActions() => Array.ForEach(Enum.GetValues<ActionType>(), CancelRunningActions);

    private readonly record struct PrioritisedActionProvider(IActionProvider Provider, int Priority);
}
