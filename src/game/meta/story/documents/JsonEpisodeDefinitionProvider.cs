using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Published each time an episode document has been read.</summary>
public readonly record struct EpisodesDefinitionsLoaded : IEvent;

/// <summary>Serves the story that the player's group is told.</summary>
public interface IEpisodeDefinitionProvider : IFeatureConfig
{
    /// <summary>The episode at an index, or null past the last one.</summary>
    EpisodeDefinition? GetEpisodeDefinition(int episodeIndex);

    IReadOnlyList<EpisodeDefinition> GetEpisodeDefinitions();
}

/// <summary>Reads the episodes from the document that the revamp group names.</summary>
public sealed class JsonEpisodeDefinitionProvider(
    IConfigurationProvider configurationProvider,
    IEventService eventService,
    IRevampService revampService
) : IEpisodeDefinitionProvider
{
    private EpisodeDefinition[] episodes = [];

    public bool IsReady { get; private set; }

    public EpisodeDefinition? GetEpisodeDefinition(int episodeIndex) =>
        episodeIndex < episodes.Length ? episodes[episodeIndex] : null;

    public IReadOnlyList<EpisodeDefinition> GetEpisodeDefinitions() => episodes;

    public void Initialize()
    {
        var key = revampService.GetConfig().EpisodeConfigKey;
        configurationProvider.LoadAll([key], _ => Parse(key));
    }

    private void Parse(string key)
    {
        episodes = configurationProvider.GetConfiguration<EpisodeConfigs>(key).Entries ?? [];
        IsReady = true;
        eventService.Trigger(new EpisodesDefinitionsLoaded());
    }
}
