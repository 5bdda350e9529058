/*
 * Creates the configuration provider from a template at start-up and removes it again on Destroy.
 * Init is an iterator, so nothing happens until its caller advances it, and it then finishes in
 * one step. Problems are reported through NotifyInitializationError rather than thrown.
 */
using System.Collections;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>The first start-up step: creates the <see cref="ConfigurationProvider"/> that the others read.</summary>
public sealed class ConfigurationProviderInitializer(Template? configurationProviderTemplate) : StartupInitializer
{
    private SceneObject? configurationProvider;

    /// <summary>A step whose provider holds these configurations.</summary>
    public static ConfigurationProviderInitializer With(params IReadOnlyList<BaseGameConfig> configs) =>
        new(new Template(nameof(ConfigurationProvider), root => root.Add(new ConfigurationProvider(configs))));

    public override IEnumerator Init()
    {
        if (configurationProviderTemplate is null)
        {
            NotifyInitializationError("The configuration provider's template reference is missing.");
            yield break;
        }

        configurationProvider = configurationProviderTemplate.Instantiate();
        // The provider's OnCreate sets what is checked here, so the check must follow Instantiate.
        if (!ConfigurationProvider.IsInitialized)
            NotifyInitializationError("The configuration provider could not be set up.");
    }

    public override void Destroy()
    {
        configurationProvider?.Destroy();
        // Forgetting the object makes a second Destroy do nothing.
        configurationProvider = null;
    }
}
