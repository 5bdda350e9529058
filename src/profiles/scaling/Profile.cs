namespace Orvel.ProfileManager.Runtime;

/// <summary>A level of quality for a kind of machine. What it does not set, it inherits from its base.</summary>
public sealed class Profile(string name, Profile? baseProfile = null) : ScalingGroupSet(name)
{
    public Profile? BaseProfile { get; set; } = baseProfile;

    /// <summary>This profile, its base, and so on down.</summary>
    public IEnumerable<Profile> Lineage => [this, .. BaseProfile?.Lineage ?? []];

    public bool HasScalingGroupRecursively(Type type) => GetScalingGroupRecursively(type) is not null;

    public ScalingGroup? GetScalingGroupRecursively(Type type) =>
        GetScalingGroup(type) ?? BaseProfile?.GetScalingGroupRecursively(type);

    /// <summary>The nearest group of each class, the general one first.</summary>
    public IEnumerable<ScalingGroup> GetScalingGroupsRecursively() =>
        Groups
            .UnionBy(BaseProfile?.GetScalingGroupsRecursively() ?? [], group => group.GetType())
            .OrderBy(group => group is not GeneralScalingGroup);

    /// <summary>The value of the nearest profile that sets it.</summary>
    public T GetValueRecursively<TGroup, T>(Func<TGroup, ScalingGroupValue<T>> find, T defaultValue)
        where TGroup : ScalingGroup
        where T : notnull
    {
        if (GetScalingGroup<TGroup>() is { } own && find(own) is { OverrideState: true } set)
            return set.Value;
        return BaseProfile is null ? defaultValue : BaseProfile.GetValueRecursively(find, defaultValue);
    }

    public void Apply(IQualitySettings settings, ActionGroup? actionGroup)
    {
        foreach (var group in GetScalingGroupsRecursively())
            group.Apply(new SettingsWriter(this, actionGroup), settings);
    }

    public void ApplySceneConfiguration(ProfileManagerSceneConfiguration scene, ActionGroup? actionGroup)
    {
        foreach (var group in GetScalingGroupsRecursively())
            group.Apply(new SettingsWriter(this, actionGroup), scene);
    }

    protected override int PlaceOf(ScalingGroup group) => group is GeneralScalingGroup ? 0 : Groups.Count;
}
