namespace Orvel.Halvic;

/// <summary>The case of an experiment that the player is in.</summary>
public sealed record AbTestExperimentData(
    uint CaseNum,
    int Version,
    AbTestExperimentDataState State,
    bool IsExposedToUser
)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>Whether an experiment is known, and whether its assignment has arrived.</summary>
public enum AbTestExperimentDataState
{
    HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INVALID = 0,
    HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_INITIAL = 1,
    HALVIC_AB_TEST_EXPERIMENT_DATA_STATE_FETCHED = 2,
}
