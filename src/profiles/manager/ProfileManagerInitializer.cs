using Orvel.Performance.TierDetectionModule;
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Starts the profile manager when its object is first activated.</summary>
public sealed class ProfileManagerInitializer(
    ProfileManagerConfiguration config,
    PerformanceTierDetector? performanceTierDetector
) : Component
{
    public bool SetProfileFromConfigurationOnInit { get; init; } = true;
    public bool ResetProfileOnTierDetected { get; init; } = true;
    public string CustomDatabaseFolder { get; init; } = "";

    protected override void OnCreate()
    {
        ProfileManager.Instance.Init(config, performanceTierDetector, ResetProfileOnTierDetected, CustomDatabaseFolder);
        if (SetProfileFromConfigurationOnInit)
            ProfileManager.Instance.SetProfileFromConfiguration();
    }
}

/// <summary>Hands a scene's configuration to the profile manager.</summary>
public sealed class ProfileManagerScene(ProfileManagerSceneConfiguration config) : Component
{
    protected override void OnStart() => ProfileManager.Instance.SceneConfiguration = config;
}

/// <summary>Lets the profile manager watch every frame.</summary>
public sealed class ProfileManagerUpdater : Component
{
    protected override void OnUpdate() => ProfileManager.Instance.Update();
}
