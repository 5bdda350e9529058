/*
 * Builds a game with a level 12 player, lets a Prepare callback set the story position and the
 * hats, and runs it to the landing screen before a test gets it.
 */
using Pellum.Items;
using Pellum.MetaGame;

namespace Pellum.Journeys;

/// <summary>Starts games at a place in the story.</summary>
internal static class Storyteller
{
    public const PellumItemType Hat = PellumItemType.PellumChefHat;

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    public static RunningGame StartAt(StoryPosition position, int hats = 0, RevampGroup group = RevampGroup.Control)
    {
        var game = new RunningGame(
            new Player
            {
                Group = group,
                Level = 12,
                Prepare = Prepare,
            }
        );
        game.UntilLanding();
        return game;

        void Prepare(RunningGame starting)
        {
            starting.StoryPosition = position;
            starting.Give(Hat, hats);
        }
    }

    /// <summary>
    /// Flattens lazily and in story order, so tasks of one sub task list stay together.
    /// </summary>
    public static IEnumerable<MetaTask> Tasks(this IEnumerable<EpisodeDefinition> episodes) =>
        episodes
            .SelectMany(episode => episode.TaskLists)
            .SelectMany(list => list.SubTaskLists)
            .SelectMany(part => part.Tasks);

    public static IReadOnlyList<EpisodeDefinition> Episodes(this RunningGame game) =>
        game.Get<IEpisodeDefinitionProvider>().GetEpisodeDefinitions();
}
