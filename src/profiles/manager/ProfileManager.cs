/*
 * Keeps one quality profile in use and reapplies it when the machine's tier, the scene or a forced
 * choice changes. Init comes first, because choosing by condition needs Config. A tier report or a
 * new scene configuration leads to SetProfileFromConfiguration, which tries the scene's conditions
 * before the base ones and passes the match through UseProfileOf to Use. Writing ProfileInUse goes
 * straight to Use. Use records the reason and, if the profile differs, applies it through
 * ApplyProfileInUse, which lays the scene configuration on top.
 */
using Orvel.Performance.TierDetectionModule;
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Why the profile in use last changed.</summary>
public enum ProfileChangeReason
{
    ConditionMet,
    Forced,
}

/// <summary>Whose condition chose the profile.</summary>
public enum ConditionSource
{
    BaseConfiguration,
    SceneConfiguration,
}

/// <summary>Chooses the quality profile for this machine and the current scene, and keeps it applied.</summary>
public sealed partial class ProfileManager
{
    private readonly EngineQualitySettings qualitySettings = new();
    private Profile? profileInUse;
    /// <summary>
    /// Lets a tier report choose the profile again, unless the last one was forced.
    /// </summary>
    private bool resetProfileOnTierDetected;

    /// <summary>The last argument names the condition that chose the profile; it is empty for a forced one.</summary>
    public event Action<Profile, ProfileChangeReason, string>? OnProfileInUseChanged;
    public event Action<string, ConditionSource>? OnConditionMet;
    public event Action<string, DetectionType>? OnTierDetected;

    /// <summary>From the old variation to the new.</summary>
    public event Action<string, string>? OnProfileVariationChanged;

    public static ProfileManager Instance => FrameLoop.Service<ProfileManager>();

    public ProfileManagerConfiguration? Config { get; private set; }
    public PerformanceTierDetector? PerformanceTierDetector { get; private set; }
    public DeviceSystemInfo SystemInfo { get; } = new();
    /// <summary>
    /// Starts as ConditionMet, the enum's zero value, so a first tier report may choose a profile
    /// when none was chosen before.
    /// </summary>
    public ProfileChangeReason LastProfileChangeReason { get; private set; }
    public bool IsApplyProfilesPaused { get; private set; }

    /// <summary>Writing it forces a profile, which then outlasts reports of the tier.</summary>
    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public Profile? ProfileInUse
    {
        get => profileInUse;
        set => Use(value, ProfileChangeReason.Forced, "");
    }

    /// <summary>Takes effect when a profile is next chosen.</summary>
    public string ProfileVariation
    {
        get;
        set
        {
            (var old, field) = (field, value);
            // The new value is already stored here, so a handler that calls
            // SetProfileFromConfiguration gets the profile for the new variation.
            if (old != value)
                OnProfileVariationChanged?.Invoke(old, value);
        }
    } = "";

    public ProfileManagerSceneConfiguration? SceneConfiguration
    {
        get;
        set
        {
            // Stored first because the calls below read it back through the property. A new
            // scene's conditions are tried even over a forced profile; null leaves the profile in
            // use alone.
            field = value;
            if (value is not null)
                ApplySceneConfigurationInUse(applyProfileCondition: true);
            InitActionGroup();
        }
    }

    public void Init(
        ProfileManagerConfiguration configuration,
        PerformanceTierDetector? tierDetector,
        bool resetOnTierDetected = true,
        string customDatabaseFolder = ""
    )
    {
        (Config, resetProfileOnTierDetected) = (configuration, resetOnTierDetected);
        database = new AutoAdjustmentSettingsDatabase(configuration, customDatabaseFolder);
        // Comes after Config is set, since a tier report can lead to SetProfileFromConfiguration,
        // which without Config just logs an error.
        SetPerformanceTierDetector(tierDetector, forceResetProfile: false);
    }

    public void SetPerformanceTierDetector(PerformanceTierDetector? detector, bool forceResetProfile)
    {
        PerformanceTierDetector = detector;
        // A null tier is taken as the empty string. Without a detector nothing is requested and
        // the known tier stays.
        detector?.RequestTier((tier, detection) => TakeTier(tier ?? "", detection, forceResetProfile));
    }

    /// <summary>
    /// If no condition holds in either list, the profile in use stays.
    /// </summary>
    public void SetProfileFromConfiguration()
    {
        if (Config is null)
            Log.Error("Cannot set profile from configuration: Configuration not set yet");
        else if (!TryApplyCondition(SceneConfiguration, ConditionSource.SceneConfiguration))
            TryApplyCondition(Config, ConditionSource.BaseConfiguration);
    }

    public ProfileCondition? GetConditionMetForDevice() =>
        GetConditionForDevice(SceneConfiguration?.ProfileConditions)
        ?? GetConditionForDevice(Config?.ProfileConditions);

    /// <summary>
    /// List order is priority: the first condition that holds wins, and a null list gives null.
    /// </summary>
    public ProfileCondition? GetConditionForDevice(IEnumerable<ProfileCondition>? conditions) =>
        conditions?.FirstOrDefault(condition => condition.Evaluate(SystemInfo));

    /// <summary>Uses the profile of a condition as if that condition held.</summary>
    public void UseProfileOf(ProfileCondition condition) =>
        Use(condition.GetProfileForVariation(ProfileVariation), ProfileChangeReason.ConditionMet, condition.Name);

    public void ApplyProfileInUse()
    {
        // Tested before the missing profile, so a paused manager returns without logging an error.
        if (IsApplyProfilesPaused)
            return;
        if (profileInUse is null)
        {
            Log.Error("Cannot apply profile in use: No performance profile selected.");
            return;
        }

        profileInUse.Apply(qualitySettings, ActionGroup);
        // Passing true here would let the conditions replace a profile that was just forced.
        if (SceneConfiguration is not null)
            ApplySceneConfigurationInUse(applyProfileCondition: false);
    }

    public void ApplySceneConfigurationInUse(bool applyProfileCondition)
    {
        if (SceneConfiguration is null || profileInUse is null)
        {
            var missing = SceneConfiguration is null ? "scene configuration" : "performance profile";
            Log.Error($"Cannot apply scene configuration in use: No {missing} selected");
            return;
        }

        // This may replace profileInUse, so the scene configuration below goes to whichever
        // profile is in use afterwards.
        if (applyProfileCondition)
            SetProfileFromConfiguration();
        if (!IsApplyProfilesPaused)
            profileInUse.ApplySceneConfiguration(SceneConfiguration, ActionGroup);
    }

    /// <summary>Profiles are still chosen and statuses stored, but nothing reaches the engine.</summary>
    public void PauseApplyProfiles() => IsApplyProfilesPaused = true;

    public void ResumeApplyProfiles()
    {
        if (!IsApplyProfilesPaused)
            return;
        // Must be cleared first, or ApplyProfileInUse would return at once.
        IsApplyProfilesPaused = false;
        ApplyProfileInUse();
    }

    private void TakeTier(string tier, DetectionType detection, bool forceResetProfile)
    {
        // An unchanged tier does nothing and raises no event, even with forceResetProfile.
        if (tier == SystemInfo.DeviceTier)
            return;
        // Stored before choosing, because conditions are evaluated against SystemInfo.
        SystemInfo.DeviceTier = tier;
        if (forceResetProfile || (resetProfileOnTierDetected && LastProfileChangeReason != ProfileChangeReason.Forced))
            SetProfileFromConfiguration();
        OnTierDetected?.Invoke(tier, detection);
    }

    private bool TryApplyCondition(ProfileManagerConfigurationBase? configuration, ConditionSource source)
    {
        if (GetConditionForDevice(configuration?.ProfileConditions) is not { } condition)
            return false;
        // Raised before the switch, so handlers still see the previous profile in ProfileInUse.
        OnConditionMet?.Invoke(condition.Name, source);
        UseProfileOf(condition);
        return true;
    }

    private void Use(Profile profile, ProfileChangeReason reason, string conditionName)
    {
        // Recorded even when the profile stays the same, so forcing the profile already in use is
        // enough to make it outlast tier reports.
        LastProfileChangeReason = reason;
        if (profile == profileInUse)
            return;

        // Set before applying, because ApplyProfileInUse reads this field; the event comes last,
        // when handlers can see the finished change.
        profileInUse = profile;
        ApplyProfileInUse();
        CreateMobileConditionDetector(profile);
        OnProfileInUseChanged?.Invoke(profile, reason, conditionName);
    }
}
