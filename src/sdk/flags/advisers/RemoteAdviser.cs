using Newtonsoft.Json;
using Orvel.Halvic.Yarrok;
using Pellum.Engine;

namespace Orvel.Halvic.Toggard;

/// <summary>The backend's switches. Until this run has fetched them, those of the last run that did.</summary>
public sealed class RemoteAdviser : IAdviser
{
    private readonly CacheID cacheId = CacheID.Create("ToggardsCache")!;
    private readonly IRemoteConfigRetriever configRetriever;
    private readonly IYarrok configurationCache;
    private Dictionary<string, bool> plugins = [];

    public RemoteAdviser(IRemoteConfigRetriever configRetriever, IYarrok configurationCache, string cacheKey)
    {
        this.configRetriever = configRetriever;
        this.configurationCache = configurationCache;
        configurationCache.SetupCache(cacheId, new(cacheKey, CacheType.PERSISTENT, new CacheEvictionOnAmount(1)));
        PopulatePlugins(ReadCache());
    }

    public PluginActivationAdvice ActivationAdvice(string pluginName) => IAdviser.AdviceFrom(plugins, pluginName);

    /// <summary>A failed fetch changes nothing.</summary>
    public void QueryRemote() => configRetriever.GetAllFromRemote(OnSuccess, onError: _ => { });

    public void OnSuccess(List<PluginConfigDto?>? configurations)
    {
        if (configurations is null)
            return;

        PopulatePlugins(configurations);
        configurationCache.AddFileToCache(cacheId, Json.Serialize(configurations));
    }

    public void PopulatePlugins(List<PluginConfigDto?>? configurations)
    {
        if (configurations is null)
            return;

        var fresh = new Dictionary<string, bool>();
        foreach (var configuration in configurations)
        {
            if (configuration?.Name is { } name)
                fresh[name] = configuration.Enabled;
        }
        plugins = fresh;
    }

    private List<PluginConfigDto?>? ReadCache()
    {
        try
        {
            return Json.Deserialize<List<PluginConfigDto?>>(configurationCache.GetLatestFromCache(cacheId) ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
