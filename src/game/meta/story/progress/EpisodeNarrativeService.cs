using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Plays a conversation of the narrative document, once per player.</summary>
public interface IEpisodeNarrativeService
{
    /// <summary>Completes when the conversation is over; at once if it is unknown or has been heard.</summary>
    Task TriggerNarrative(string narrativeKey);
}

/// <inheritdoc cref="IEpisodeNarrativeService"/>
public sealed class EpisodeNarrativeService(
    IPellumTutorialService tutorialService,
    ITutorialProgressionService progression,
    IEpisodeNarrativeDefinitionProvider definitions
) : IEpisodeNarrativeService
{
    public Task TriggerNarrative(string narrativeKey) =>
        definitions.ResolvedDialogs.TryGetValue(narrativeKey, out var narrative)
        && !progression.IsCompleted(narrativeKey)
            ? StaticBehaviourHub.GetInstance().StartRoutine(Play(narrativeKey, narrative))!.AsTask()
            : Task.CompletedTask;

    private IEnumerator Play(string key, EpisodeNarrativeDefinition narrative)
    {
        ITutorialStep say = new Say(
            tutorialService,
            [.. narrative.Dialogs.Select(line => new DialogData(line.Speaker, Variation: 0, line.Message))]
        );
        yield return say.Execute();
        progression.CompleteTutorial(key);
        say.CleanUp();
    }
}
