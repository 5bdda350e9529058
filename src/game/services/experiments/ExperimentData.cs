namespace Pellum.Shared;

/// <summary>The game's A/B experiments. A member's name is its key at the platform.</summary>
public enum AbExperiment
{
    pellum_pt15_rewamp = 1,
    pellum_pt17_meta = 2,
    pellum_pt17_gameplay = 3,
}

/// <summary>Whether an experiment's data has come from the platform yet.</summary>
public enum ExperimentDataState
{
    INVALID,
    INITIAL,
    FETCHED,
}

/// <summary>The player's place in one experiment.</summary>
public readonly record struct ExperimentData(
    uint CaseNum,
    int Version,
    ExperimentDataState State,
    bool IsExposedToUser,
    AbExperiment Experiment
)
{
    public bool IsValid => State == ExperimentDataState.FETCHED && Version >= 0;

    public override string ToString() =>
        $"[{Experiment}{CaseNum} (v{Version}), State={State}, Exposed={IsExposedToUser}]";
}
