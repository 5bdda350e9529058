using Pellum.Engine;

namespace Pellum.App;

/// <summary>Holds the build's environment configurations, one per class, for the life of the application.</summary>
public sealed class ConfigurationProvider(params IReadOnlyList<BaseGameConfig> configs) : Component
{
    private Dictionary<Type, BaseGameConfig>? configsLookup;

    public static ConfigurationProvider? Instance { get; private set; }
    public static bool IsInitialized => Instance?.configsLookup is not null;

    /// <summary>The configuration of exactly this class.</summary>
    public T? GetConfiguration<T>()
        where T : BaseGameConfig => (T?)configsLookup?.GetValueOrDefault(typeof(T));

    protected override void OnCreate()
    {
        if (!SoleInstance.Claim(this, Instance))
            return;

        Instance = this;
        configsLookup = configs.ToDictionary(config => config.GetType());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
