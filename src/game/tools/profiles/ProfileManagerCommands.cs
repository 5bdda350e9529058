/*
 * Offers the profile manager's state and settings as console commands that mostly answer with
 * text. Arguments arrive as strings, so commands look up the profile, group or enum value first
 * and return a message, changing nothing, when the lookup fails. Changes go straight to the shared
 * ProfileManager, which the in-game panel also listens to, so that panel can follow what is done
 * here.
 */
using Orvel.ProfileManager.Runtime;

namespace Pellum.Tools;

/// <summary>Shows and changes the quality profile from the console.</summary>
public sealed class ProfileManagerCommands(ProfileManager profileManager)
{
    /// <summary>
    /// The panel's show and hide buttons use this path too, so that they land in the same group.
    /// </summary>
    public const string GroupPath = "/Performance Profiles";

    /// <summary>
    /// Built once from the configuration, which must therefore be loaded before this object is
    /// constructed; Config below is read afresh on each use.
    /// </summary>
    private readonly ScalingGroupsByType scalingGroupsByType = new(profileManager.Config!.ScalingGroups);

    private ProfileManagerConfiguration Config => profileManager.Config!;

    [CMDCommand("Gets the condition name that is applied for this device")]
    public string GetConditionForDevice() =>
        profileManager.GetConditionMetForDevice()?.Name ?? "No condition has been met for the current device";

    [CMDCommand("List all performance profile names available in the configuration")]
    [CMDButtonAlias(nameof(ListPerformanceProfiles), "List Profiles", GroupPath)]
    public string ListPerformanceProfiles() => string.Concat(Config.Profiles.Select(profile => $"{profile.Name}\n"));

    [CMDCommand("List all scaling group names by type available in the configuration")]
    [CMDButtonAlias(nameof(ListScalingGroups), "List Scaling Groups", GroupPath)]
    public ScalingGroupsByType ListScalingGroups() => scalingGroupsByType;

    [CMDCommand("Notifies a Device Condition Change")]
    public string NotifyMobileConditionChange(string processorType, string mobileStatus)
    {
        // TryParse also accepts numbers, so "99" would parse even if no member has that value;
        // IsDefined turns it away. Names are case-sensitive: "CPU" passes and "cpu" does not.
        if (!Enum.TryParse(processorType, out ProcessorType processor) || !Enum.IsDefined(processor))
            return "Invalid Processor Type. Available types are:\nCPU\nGPU";
        if (!Enum.TryParse(mobileStatus, out MobileStatus status) || !Enum.IsDefined(status))
            return "Invalid Mobile Status. Available types are:\nBelowBudget\nInBudget\nFairLoad\nSeriousLoad\nCriticalLoad";

        // The command carries a status but no measurement, hence the metric of 0.
        profileManager.OnMobileStatusChanged(processor, status, metricValue: 0f);
        return $"{processorType} status changed to {mobileStatus}";
    }

    [CMDCommand("Prints all relevant information about the given profile name")]
    public string PrintPerformanceProfileInfo(string profileName)
    {
        if (Config.GetProfileByName(profileName) is not { } profile)
            return $"Profile {profileName} does not exist\n";

        // Only the direct base is named; its own bases and groups are not followed.
        var basis = profile.BaseProfile is { } below ? $"Base Profile: {below.Name}" : "No Base Profile";
        var groups = string.Concat(profile.Select(group => $"\t{group.GetType().Name}: {group.Name}\n"));
        return $"Profile: {profile.Name}\n{basis}\nScaling Groups:\n{groups}";
    }

    [CMDCommand("Enables/Disables Profile Manager's autoadjustment")]
    public void SetAutoAdjustmentEnabled(bool enabled) => profileManager.ActionGroupsEnabled = enabled;

    [CMDCommand("Sets the profile given in use")]
    public string SetProfileInUse(string profileName)
    {
        if (Config.GetProfileByName(profileName) is not { } profile)
            return $"Profile {profileName} does not exist";

        profileManager.ProfileInUse = profile;
        return $"Profile {profileName} successfully applied";
    }

    [CMDCommand("Sets the profile from the configuration")]
    [CMDButtonAlias(nameof(SetProfileInUseFromConfiguration), "Set Profile From Config", GroupPath)]
    public string SetProfileInUseFromConfiguration()
    {
        // The manager makes the choice, so the result is read back from ProfileInUse. If that is
        // null, the answer is the condition met for the device, or the text saying that none was
        // met.
        profileManager.SetProfileFromConfiguration();
        return profileManager.ProfileInUse is { } profile
            ? $"Profile {profile.Name} successfully applied"
            : GetConditionForDevice();
    }

    [CMDCommand("Sets profile variation")]
    public void SetProfileVariation(string variation)
    {
        // The variation has to be stored before the profile is chosen again, or the choice would
        // be made with the old one.
        profileManager.ProfileVariation = variation;
        profileManager.SetProfileFromConfiguration();
    }

    [CMDCommand("Sets the given scaling group to the profile in use")]
    public string SetScalingGroup(string typeName, string groupName)
    {
        // The type is resolved before the name, since group names are searched only within one
        // type. Each failure has its own message, and group names must match exactly, including
        // case.
        if (scalingGroupsByType.GetScalingGroupsByTypeName(typeName) is not { } groups)
            return $"There is no scaling group of type: {typeName}";
        if (groups.Find(each => each.Name == groupName) is not { } group)
            return $"There is no scaling group of type {typeName} and name {groupName}";

        // The group goes into the profile before the apply, so that the apply already covers it.
        profileManager.ProfileInUse?.SetScalingGroup(group);
        profileManager.ApplyProfileInUse();
        return $"Successfully set scaling group {groupName} of type {typeName}";
    }
}
