namespace Pellum.Shared;

/// <summary>Puts the local switches on the console.</summary>
public sealed class FeatureToggleConsoleCommands(IFeatureToggleService toggles)
{
    [CMDToggle("Meta", 15, "/Feature Toggles")]
    public bool Meta
    {
        get => toggles.IsEnabled(FeatureToggles.Meta);
        set => toggles.Enable(FeatureToggles.Meta, value);
    }
}
