using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IAbTest"/>
public sealed unsafe class AbTest(
    Logger? logger,
    Assert? assert,
    CuidProvider? cuidProvider,
    Time? time,
    RootDirProvider? rootDirProvider,
    FileSystem? fileSystem,
    Tracking? tracking,
    JsonRpc? jsonRpc,
    string? tabuloServerUrl
)
    : NativeModule<AbTestApi>(
        logger,
        assert,
        cuidProvider,
        time,
        rootDirProvider,
        fileSystem,
        tracking,
        jsonRpc,
        tabuloServerUrl
    ),
        IAbTest
{
    private const int FetchSuccessId = 0;
    private const int FetchFailureId = 1;

    public void RegisterExperiment(string experimentName)
    {
        using var memory = new MultiLevelStructAllocator();
        Api.register_experiment(State, memory.StringToPtr(experimentName));
    }

    public long FetchAssignments(
        AbTestFetchSuccessCallback successCallback,
        AbTestFetchFailureCallback failureCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (FetchSuccessId, _ => successCallback()),
            (FetchFailureId, values => failureCallback((JsonRpcError?)values[0]))
        );
        return Api.fetch_assignments(
            State,
            &HalvicAbTestApiFetchAssignmentsSuccessCallback,
            &HalvicAbTestApiFetchAssignmentsFailureCallback,
            userData
        );
    }

    public AbTestExperimentData GetExperimentData(string experimentName) =>
        Read(Api.get_experiment_data, experimentName);

    public AbTestExperimentData GetExperimentDataAndSetExposed(string experimentName) =>
        Read(Api.get_experiment_data_and_set_exposed, experimentName);

    private AbTestExperimentData Read(
        delegate* unmanaged<ModuleState, Utf8Text, Marshaling_C_API_AbTestExperimentData> get,
        string experimentName
    )
    {
        using var memory = new MultiLevelStructAllocator();
        var data = get(State, memory.StringToPtr(experimentName));
        return new(data.caseNum, data.version, data.state, data.isExposedToUser);
    }

    [UnmanagedCallersOnly]
    private static void HalvicAbTestApiFetchAssignmentsSuccessCallback(UserData userData) =>
        Deliver(userData, FetchSuccessId, () => []);

    [UnmanagedCallersOnly]
    private static void HalvicAbTestApiFetchAssignmentsFailureCallback(nint error, UserData userData) =>
        Deliver(userData, FetchFailureId, () => [JsonRpcError.Read(error)]);
}
