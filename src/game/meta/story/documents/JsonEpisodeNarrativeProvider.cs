using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>A conversation that is played outside the task screen.</summary>
public sealed record EpisodeNarrativeDefinition(IReadOnlyList<NarrativeDialog> Dialogs);

/// <summary>The narrative document: conversations by key.</summary>
public sealed record EpisodeNarrativeConfigs(
    Dictionary<string, EpisodeNarrativeDefinition>? Dialogs,
    Dictionary<string, EpisodeNarrativeDefinition>? CompletedDialogs
);

/// <summary>Published when the narrative document has been read.</summary>
public readonly record struct EpisodeNarrativeDefinitionsLoaded : IEvent;

/// <summary>Serves the conversations that can be played by key.</summary>
public interface IEpisodeNarrativeDefinitionProvider : IFeatureConfig
{
    IReadOnlyDictionary<string, EpisodeNarrativeDefinition> ResolvedDialogs { get; }
}

/// <summary>Reads the conversations from the "EpisodeNarrative" document.</summary>
public sealed class JsonEpisodeNarrativeProvider(
    IConfigurationProvider configurationProvider,
    IEventService eventService
) : IEpisodeNarrativeDefinitionProvider
{
    public const string CONFIG_KEY = "EpisodeNarrative";

    private Dictionary<string, EpisodeNarrativeDefinition> dialogs = [];

    public bool IsReady { get; private set; }

    public IReadOnlyDictionary<string, EpisodeNarrativeDefinition> ResolvedDialogs => dialogs;

    public void Initialize() => configurationProvider.LoadAll([CONFIG_KEY], _ => Parse());

    private void Parse()
    {
        dialogs = configurationProvider.GetConfiguration<EpisodeNarrativeConfigs>(CONFIG_KEY).Dialogs ?? [];
        IsReady = true;
        eventService.Trigger(new EpisodeNarrativeDefinitionsLoaded());
    }
}
