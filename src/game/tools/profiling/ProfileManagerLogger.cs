namespace Pellum.Tools;

/// <summary>Put in a scene, shows in the log that the scene has started under the profile manager.</summary>
public sealed class ProfileManagerLogger : Component
{
    protected override void OnStart() => Log.Info(nameof(ProfileManagerLogger));
}
