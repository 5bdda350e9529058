using static Pellum.MetaGame.ContinueEpisodeResult;
using static Pellum.MetaGame.MetaTransitionPopup;

namespace Pellum.MetaGame;

/// <summary>A move of the story to its next part: how it is reported, and the film that shows it.</summary>
internal sealed record StoryMove(string TrackingDetails, Args Film)
{
    /// <summary>Moves the story on to its next part, which saves its new place, and says how to show that.</summary>
    /// <returns>Null if the story had nowhere to go.</returns>
    public static StoryMove? Advance(IEpisodeProgressor story)
    {
        var result = story.ContinueEpisode();
        if (story.GetSubTaskList(out var episode, out var list) is not { } part)
            return null;

        var city = episode!.Location;
        return result switch
        {
            SUBTASKLIST_COMPLETED => new(
                "",
                new(TransitionType.Subset, part.Name, list!.Title, part.Description, city)
            ),
            TASKLIST_COMPLETED => new(
                "\"next chapter\"",
                new(TransitionType.Streetcorner, list!.Title, list.Title, list.Description, city)
            ),
            EPISODE_COMPLETED => new(
                "\"next episode\"",
                new(TransitionType.Episode, episode.EpisodeId, episode.Title, episode.Description, city)
            ),
            _ => null,
        };
    }
}
