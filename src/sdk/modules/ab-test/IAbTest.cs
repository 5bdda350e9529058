namespace Orvel.Halvic;

/// <summary>Hears that the assignments have arrived.</summary>
public delegate void AbTestFetchSuccessCallback();

/// <summary>Hears that the assignments could not be fetched.</summary>
public delegate void AbTestFetchFailureCallback(JsonRpcError? error);

/// <summary>Knows which case of each experiment the player is in.</summary>
public interface IAbTest : IHalvicModule
{
    void RegisterExperiment(string experimentName);

    /// <summary>Returns the id of the request.</summary>
    long FetchAssignments(
        AbTestFetchSuccessCallback successCallback,
        AbTestFetchFailureCallback failureCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    AbTestExperimentData GetExperimentData(string experimentName);

    /// <summary>Also records that the player has now met the experiment.</summary>
    AbTestExperimentData GetExperimentDataAndSetExposed(string experimentName);
}
