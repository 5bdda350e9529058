/*
 * Registers every experiment with the platform, fetches the assignments after the player connects,
 * and hands them to callbacks. Callbacks that register before the result are stored, singly or by
 * group, and OnFetched calls them; later ones are answered at once from the SDK. Each assignment
 * delivered this way is read through Expose, so receiving it also marks the player as exposed.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Tells features their A/B groups, once the player has connected. Offline they are never called.</summary>
public interface IAbTestService
{
    void RegisterForAssignment(AbExperiment experiment, Action<ExperimentData> callback);

    void RegisterForAssignments(
        IReadOnlyList<AbExperiment> experiments,
        Action<IReadOnlyList<ExperimentData>> callback
    );
}

/// <summary>Fetches the assignments once per run and marks the player as exposed to every experiment.</summary>
public sealed class AbTestService : IAbTestService
{
    private readonly IAbTest abTest;
    private readonly OrderedDictionary<AbExperiment, Action<ExperimentData>?> listeners = [];
    private readonly List<MultipleExperimentCallbackData> multipleListeners = [];
    private NativeAllocationsHandler? fetchHandler;
    private bool isInitialized;
    private bool hasSuccessfulResult;

    public AbTestService(IAbTest abTest, IPlayerIdentityService identity, IEventService events)
    {
        this.abTest = abTest;
        foreach (var experiment in Enum.GetValues<AbExperiment>())
        {
            Debug.LogWithBreadcrumb($"[AbTestService] Registered AB experiment: {experiment}");
            abTest.RegisterExperiment(experiment.ToString());
            // The null entry matters: OnFetched walks this dictionary, so an experiment that
            // nobody listens to is exposed all the same and is there for the group callbacks to
            // look up.
            listeners[experiment] = null;
        }

        events.Subscribe<IdentityConnectSucceeded>(_ => Fetch());
        // The event is missed if the player connected before this service was built, so the state
        // is checked as well.
        if (identity.GetLoginState() == LoginState.LoggedIn)
            Fetch();
    }

    public ExperimentData GetExperimentData(AbExperiment experiment, bool setExposed)
    {
        var name = experiment.ToString();
        return ExperimentDataConverter.ToDomain(
            setExposed ? abTest.GetExperimentDataAndSetExposed(name) : abTest.GetExperimentData(name),
            experiment
        );
    }

    public void RegisterForAssignment(AbExperiment experiment, Action<ExperimentData> callback)
    {
        if (hasSuccessfulResult)
            callback(Expose(experiment));
        else
            listeners[experiment] += callback;
    }

    public void RegisterForAssignments(
        IReadOnlyList<AbExperiment> experiments,
        Action<IReadOnlyList<ExperimentData>> callback
    )
    {
        Debug.LogWithBreadcrumb($"[AbTestService] Registered AB experiments: {string.Join(", ", experiments)}");
        foreach (var experiment in experiments)
            abTest.RegisterExperiment(experiment.ToString());

        if (hasSuccessfulResult)
            callback([.. experiments.Select(Expose)]);
        else
            multipleListeners.Add(new(experiments, callback));
    }

    private ExperimentData Expose(AbExperiment experiment) => GetExperimentData(experiment, setExposed: true);

    private void Fetch()
    {
        if (isInitialized)
            return;

        // Set before the call, so a later reconnect starts no second fetch.
        isInitialized = true;
        abTest.FetchAssignments(OnFetched, _ => fetchHandler?.Dispose(), out fetchHandler);
    }

    private void OnFetched()
    {
        // Set before the callbacks run: one that registers again is then answered at once, instead
        // of adding to a collection that the loops below are still walking, which would throw.
        hasSuccessfulResult = true;
        fetchHandler?.Dispose();

        Dictionary<AbExperiment, ExperimentData> assignments = [];
        foreach (var (experiment, callbacks) in listeners)
        {
            assignments[experiment] = Expose(experiment);
            callbacks?.Invoke(assignments[experiment]);
        }
        foreach (var (experiments, callback) in multipleListeners)
            callback([.. experiments.Select(experiment => assignments[experiment])]);
    }

    private sealed record MultipleExperimentCallbackData(
        IReadOnlyList<AbExperiment> Experiments,
        Action<IReadOnlyList<ExperimentData>> Callback
    );
}
