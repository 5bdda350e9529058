using Pellum.Rendering;

namespace Orvel.ProfileManager.Runtime;

/// <summary>What the stored load statuses are filed under. Raising the version discards them.</summary>
public abstract class ProfileManagerConfigurationBase
{
    public string Guid { get; init; } = "";
    public int Version { get; init; }

    /// <summary>The first that holds chooses the profile.</summary>
    public IReadOnlyList<ProfileCondition> ProfileConditions { get; init; } = [];
}

/// <summary>All the profiles, and the tuning of automatic adjustment if there is to be any.</summary>
public sealed class ProfileManagerConfiguration : ProfileManagerConfigurationBase
{
    public IReadOnlyList<Profile> Profiles { get; init; } = [];
    public ActionGroupsConfiguration? ActionGroupsConfiguration { get; init; }
    public IEnumerable<ScalingGroup> ScalingGroups => Profiles.SelectMany(profile => profile).Distinct();

    public Profile? GetProfileByName(string name) => Profiles.FirstOrDefault(profile => profile.Name == name);
}

/// <summary>A scene's own conditions, which are tried first, and the volumes whose lens effects the profile switches.</summary>
public sealed class ProfileManagerSceneConfiguration : ProfileManagerConfigurationBase
{
    public IReadOnlyList<Volume> VolumeProfiles { get; init; } = [];
}
