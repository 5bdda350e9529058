/*
 * Copies the fields across one by one and converts the state by casting its number, so both state
 * enums must keep the same numbering.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Translates experiment data to and from the SDK's records. An unknown state becomes the invalid one.</summary>
public static class ExperimentDataConverter
{
    public static ExperimentData ToDomain(AbTestExperimentData data, AbExperiment experiment) =>
        new(data.CaseNum, data.Version, ToDomain(data.State), data.IsExposedToUser, experiment);

    public static ExperimentDataState ToDomain(AbTestExperimentDataState state) =>
        Enum.IsDefined(state) ? (ExperimentDataState)state : ExperimentDataState.INVALID;

    public static AbTestExperimentData ToHALVIC(ExperimentData data) =>
        new(data.CaseNum, data.Version, ToHALVIC(data.State), data.IsExposedToUser);

    public static AbTestExperimentDataState ToHALVIC(ExperimentDataState state)
    {
        if (Enum.IsDefined(state))
            return (AbTestExperimentDataState)state;

        Log.Error($"ExperimentDataState {state} is not mapped to HALVIC!");
        return AbTestExperimentDataState.HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INVALID;
    }
}
