/*
 * Answers native questions about experiments from the local settings. Callers register a name,
 * fetch the assignments, then ask for the experiment's data. The fetch runs on the task queue and
 * keeps the cases in assignments, from which Describe reads. Registration and exposure are held
 * apart from that, so they outlast a new fetch.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

using static AbTestExperimentDataState;

/// <summary>Assigns the cases that <see cref="LocalSettings"/> lists.</summary>
internal sealed unsafe class LocalAbTest(LocalTaskQueue queue) : LocalModule<LocalAbTest, AbTestApi>
{
    private const int ExperimentVersion = 1;

    private readonly HashSet<string> registered = [];
    private readonly HashSet<string> exposed = [];
    /// <summary>
    /// Null until a fetch has succeeded, which is how Describe tells INITIAL from FETCHED.
    /// </summary>
    private Dictionary<string, uint>? assignments;
    private long lastRequestId;

    private long Fetch(
        delegate* unmanaged<nint, void> onSuccess,
        delegate* unmanaged<nint, nint, void> onFailure,
        nint userData
    )
    {
        queue.Post(
            this,
            () =>
            {
                var settings = LocalSettings.Load();
                if (settings.Offline)
                {
                    // The assignments of an earlier fetch stay in force.
                    onFailure(0, userData);
                    return;
                }

                assignments = settings.Experiments;
                onSuccess(userData);
            }
        );
        // Ids begin at 1, which leaves 0 for a call that failed in Guard.
        return ++lastRequestId;
    }

    private Marshaling_C_API_AbTestExperimentData Describe(string name, bool expose)
    {
        // Comes before the exposure step, so an unregistered name is not marked as exposed.
        if (!registered.Contains(name))
            return new() { state = HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INVALID };

        if (expose)
            exposed.Add(name);

        // With a case of 2 in the settings, a registered experiment has caseNum 0 and INITIAL
        // before the fetch, then 2 and FETCHED. One that the settings do not list has 0 after the
        // fetch too. Once exposed, it is reported so by both getters.
        return new()
        {
            caseNum = assignments?.GetValueOrDefault(name) ?? 0,
            version = ExperimentVersion,
            state = assignments is null
                ? HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INITIAL
                : HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_FETCHED,
            isExposedToUser = exposed.Contains(name),
        };
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint cuidProvider,
        nint time,
        nint rootDirProvider,
        nint fileSystem,
        nint tracking,
        nint jsonRpc,
        nint serverUrl
    ) =>
        Create(
            () => new(LocalJsonRpc.At(jsonRpc).Queue),
            new()
            {
                register_experiment = &Register,
                fetch_assignments = &FetchAssignments,
                get_experiment_data = &GetData,
                get_experiment_data_and_set_exposed = &GetDataAndExpose,
            }
        );

    /// <summary>
    /// The names form a set, so registering one twice changes nothing.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Register(ModuleState state, nint name) =>
        Call(state, self => self.registered.Add(name.AsString() ?? ""));

    [UnmanagedCallersOnly]
    private static long FetchAssignments(
        ModuleState state,
        delegate* unmanaged<nint, void> onSuccess,
        delegate* unmanaged<nint, nint, void> onFailure,
        nint userData
    ) => Call(state, self => self.Fetch(onSuccess, onFailure, userData));

    [UnmanagedCallersOnly]
    private static Marshaling_C_API_AbTestExperimentData GetData(ModuleState state, nint name) =>
        Call(state, self => self.Describe(name.AsString() ?? "", expose: false));

    [UnmanagedCallersOnly]
    private static Marshaling_C_API_AbTestExperimentData GetDataAndExpose(ModuleState state, nint name) =>
        Call(state, self => self.Describe(name.AsString() ?? "", expose: true));
}
