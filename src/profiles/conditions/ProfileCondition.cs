namespace Orvel.ProfileManager.Runtime;

/// <summary>Names the profile for the machines that pass its tests: the parent's, and all its own or any one alternative.</summary>
public sealed class ProfileCondition(string name, Profile profile, params SystemInfoCondition[] conditions)
{
    public string Name { get; } = name;
    public Profile Profile { get; set; } = profile;
    public ProfileCondition? ParentCondition { get; set; }

    /// <summary>With none, the condition holds whatever the alternatives say.</summary>
    public List<SystemInfoCondition> Conditions { get; } = [.. conditions];

    public List<List<SystemInfoCondition>> ConditionsWithOr { get; } = [];
    public OrderedDictionary<string, Profile> ProfileVariations { get; } = [];

    public static bool EvaluateConditionsList(List<SystemInfoCondition> list, ISystemInfo systemInfo) =>
        list.TrueForAll(condition => condition.Evaluate(systemInfo));

    public bool Evaluate(ISystemInfo systemInfo) =>
        (ParentCondition?.Evaluate(systemInfo) ?? true)
        && ConditionsWithOr.Prepend(Conditions).Any(list => EvaluateConditionsList(list, systemInfo));

    public Profile GetProfileForVariation(string variation) => ProfileVariations.GetValueOrDefault(variation, Profile);

    public bool TryGetProfile(ISystemInfo systemInfo, out Profile? chosen, string? variation = null)
    {
        chosen =
            !Evaluate(systemInfo) ? null
            : variation is null ? Profile
            : GetProfileForVariation(variation);
        return chosen is not null;
    }
}
