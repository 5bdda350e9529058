namespace Pellum.Shared;

/// <summary>Turns an experiment's case number into one of a feature's own groups.</summary>
public interface IAbAssignment
{
    AbExperiment Experiment { get; }
    bool IsAssigned { get; }
    int Version { get; }

    void SetData(ExperimentData data);

    /// <summary>The case number, or -1 and false while unassigned.</summary>
    bool GetAssignment(out int caseNumber);

    Type GetAbType();
}

/// <inheritdoc cref="IAbAssignment"/>
public sealed class AbAssignment<T>(AbExperiment experiment) : IAbAssignment
    where T : struct, Enum
{
    private const int NoVersion = -2;

    private ExperimentData data = new() { Version = NoVersion };

    public AbExperiment Experiment { get; } = experiment;
    public bool IsAssigned => data.IsValid && Enum.IsDefined((T)Enum.ToObject(typeof(T), data.CaseNum));
    public int Version => data.Version;

    public void SetData(ExperimentData data) => this.data = data;

    public Type GetAbType() => typeof(T);

    public bool GetAssignment(out int caseNumber)
    {
        caseNumber = IsAssigned ? (int)data.CaseNum : -1;
        return IsAssigned;
    }

    /// <summary>The group whose position, not value, is the case number.</summary>
    public bool GetAssignment(out T group)
    {
        var groups = Enum.GetValues<T>();
        var found = IsAssigned && data.CaseNum < groups.Length;
        group = found ? groups[data.CaseNum] : default;
        return found;
    }
}

/// <summary>Reads an assignment as the group whose value is the case number.</summary>
public static class AbAssignmentUtility
{
    public static bool GetAssignment<T>(IAbAssignment assignment, out T group)
        where T : struct, Enum
    {
        var isAssigned = assignment.GetAssignment(out var caseNumber);
        group = isAssigned ? (T)Enum.ToObject(typeof(T), caseNumber) : default;
        return isAssigned;
    }

    public static T GetAssignment<T>(IAbAssignment assignment, T fallback)
        where T : struct, Enum => GetAssignment(assignment, out T group) ? group : fallback;
}
