/*
 * Gathers groups into lists by exact runtime class, skipping nulls and keeping the order in which
 * classes and groups arrive.
 */
namespace Orvel.ProfileManager.Runtime;

/// <summary>An index of scaling groups by their class, for the developer tools.</summary>
public sealed class ScalingGroupsByType
{
    private readonly OrderedDictionary<Type, List<ScalingGroup>> groups = [];

    public ScalingGroupsByType(IEnumerable<ScalingGroup?> all)
    {
        foreach (var group in all)
            Add(group);
    }

    public IReadOnlyDictionary<Type, List<ScalingGroup>> Groups => groups;

    public void Add(ScalingGroup? group)
    {
        // TryAdd stores a new list for the first group of a class; for a second it returns false,
        // and the group joins the existing list.
        if (group is not null && !groups.TryAdd(group.GetType(), [group]))
            groups[group.GetType()].Add(group);
    }

    /// <summary>
    /// Without a match the default entry is returned, whose Value is null.
    /// </summary>
    public List<ScalingGroup>? GetScalingGroupsByTypeName(string typeName) =>
        groups.FirstOrDefault(entry => entry.Key.Name == typeName).Value;

    public override string ToString() =>
        string.Concat(
            groups.Select(entry =>
                $"{entry.Key.Name}:\n{string.Concat(entry.Value.Select(group => $"\t{group.Name}\n"))}"
            )
        );
}
