using System.Globalization;
using Pellum.Desktop;
using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Saves a picture of the story's scenes as the task screen stages them, each on its own street.</summary>
internal sealed class ScenesVerb : IVerb
{
    private const float SettleSeconds = 2.5f;

    public string Name => "scenes";

    public string Usage => "FOLDER [EPISODE.LIST.PART.TASK...]  a picture of each scene of the story, or of these";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var places])
        {
            Console.Error.WriteLine($"Usage: {Name} {Usage}");
            return 2;
        }

        Directory.CreateDirectory(folder);
        foreach (var place in places is [] ? EveryTask() : places.Select(Parse))
        {
            using var game = new RunningGame(
                new Player { Level = 12, Prepare = starting => starting.StoryPosition = place },
                (data, now) => new OffscreenHost(540, data, now)
            );
            game.UntilLanding();
            game.OpenTasks();
            game.Host.StepFor(SettleSeconds);
            var name = $"{place.Episode}.{place.TaskList}.{place.SubTaskList}.{place.Task}";
            ((OffscreenHost)game.Host).SaveFrame(Path.Combine(folder, $"{name}.png"));
            Console.Error.WriteLine($"{name} {game.Story.GetPlayerTask(place.Task)?.SceneryId}");
        }
        return 0;
    }

    private static StoryPosition Parse(string place) =>
        place.Split('.').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray()
            is [var e, var l, var p, var t]
            ? new(e, l, p, t)
            : throw new ArgumentException($"\"{place}\" is not EPISODE.LIST.PART.TASK.");

    private static IEnumerable<StoryPosition> EveryTask()
    {
        List<EpisodeDefinition> episodes;
        using (var game = new RunningGame())
            episodes = [.. game.Get<IEpisodeDefinitionProvider>().GetEpisodeDefinitions()];
        foreach (var (e, episode) in episodes.Index())
        foreach (var (l, list) in episode.TaskLists.Index())
        foreach (var (p, part) in list.SubTaskLists.Index())
        foreach (var (t, _) in part.Tasks.Index())
            yield return new(e, l, p, t);
    }
}
