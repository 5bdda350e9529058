namespace Orvel.Halvic.Modules;

using unsafe OnDataSync = delegate* unmanaged<nint, ulong, UserData, void>;
using unsafe OnFailure = delegate* unmanaged<nint, UserData, void>;
using unsafe OnSuccess = delegate* unmanaged<UserData, void>;

[HalvicApi(TableFirst = true)]
public unsafe struct AbTestApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, void> register_experiment;
    public delegate* unmanaged<ModuleState, OnSuccess, OnFailure, UserData, long> fetch_assignments;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> cancel_fetch_callbacks;
    public delegate* unmanaged<ModuleState, OnDataSync, UserData, long> subscribe_data_sync;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> unsubscribe_data_sync;
    public delegate* unmanaged<ModuleState, Utf8Text, Marshaling_C_API_AbTestExperimentData> get_experiment_data;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Marshaling_C_API_AbTestExperimentData> get_experiment_data_and_set_exposed;
}

public struct Marshaling_C_API_AbTestExperimentData
{
    public uint caseNum;
    public int version;
    public AbTestExperimentDataState state;
    public BlittableBoolean isExposedToUser;
}
