using System.Globalization;
using Pellum.App;
using Pellum.Desktop;
using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Saves a picture of the story's scenes as the task screen stages them, each on its own street.</summary>
internal sealed class ScenesVerb : IVerb
{
    private const float SettleSeconds = 2.5f;
    private const string Form = "EPISODE.TASKLIST.SUBTASKLIST.TASK";

    public string Name => "scenes";

    public string Usage => $"FOLDER [{Form}...]  a picture of each scene of the story, or of these";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var asked])
        {
            Console.Error.WriteLine($"Usage: {Name} {Usage}");
            return 2;
        }

        // A wrong place is told before any game starts, and leaves no folder behind.
        var places = new List<StoryPosition>();
        foreach (var text in asked)
        {
            if (Parse(text) is not { } place)
                return Refuse(text, "");
            places.Add(place);
        }
        var story = Story();
        foreach (var (text, place) in asked.Zip(places))
            if (Flaw(place, story) is { } flaw)
                return Refuse(text, flaw);

        Directory.CreateDirectory(folder);
        foreach (var place in places is [] ? EveryTask(story) : places)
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

    private static int Refuse(string text, string flaw)
    {
        Console.Error.WriteLine(
            $"\"{text}\" is no place in the story{flaw}: a place is {Form}, four whole numbers counted from 0 as the pictures' names give them (0.0.0.0 is the first)."
        );
        return 2;
    }

    /// <summary>Four whole numbers and nothing else, or null.</summary>
    private static StoryPosition? Parse(string text)
    {
        var numbers = text.Split('.');
        var indices = new int[numbers.Length];
        for (var i = 0; i < numbers.Length; i++)
            if (!int.TryParse(numbers[i], NumberStyles.None, CultureInfo.InvariantCulture, out indices[i]))
                return null;
        return indices is [var e, var l, var p, var t] ? new(e, l, p, t) : null;
    }

    /// <summary>What the story lacks of a place, or null where it has a scene there.</summary>
    private static string? Flaw(StoryPosition place, IReadOnlyList<EpisodeDefinition> story)
    {
        if (story.ElementAtOrDefault(place.Episode) is not { } episode)
            return $", which has {Count(story.Count, "episode")}";
        if (episode.TaskLists.ElementAtOrDefault(place.TaskList) is not { } taskList)
            return $", whose episode {place.Episode} has {Count(episode.TaskLists.Count, "task list")}";
        if (taskList.SubTaskLists.ElementAtOrDefault(place.SubTaskList) is not { } subTaskList)
            return $", whose task list {place.Episode}.{place.TaskList} has {Count(taskList.SubTaskLists.Count, "sub-task list")}";
        return place.Task < subTaskList.Tasks.Count
            ? null
            : $", whose sub-task list {place.Episode}.{place.TaskList}.{place.SubTaskList} has {Count(subTaskList.Tasks.Count, "task")}";

        static string Count(int count, string what) =>
            count switch
            {
                0 => $"no {what}",
                1 => $"one {what}, 0",
                _ => $"{what}s 0 to {count - 1}",
            };
    }

    /// <summary>The story that the scenes' player is told, read from its document without starting a game.</summary>
    private static IReadOnlyList<EpisodeDefinition> Story()
    {
        var group = new Player().Group ?? RevampGroup.Control;
        var key = RevampConfigs.Create().Single(entry => entry.Group == group).Config.EpisodeConfigKey;
        var documents = new JsonConfigurationProvider();
        documents.LoadAll([key], _ => { });
        return documents.GetConfiguration<EpisodeConfigs>(key).Entries ?? [];
    }

    private static IEnumerable<StoryPosition> EveryTask(IReadOnlyList<EpisodeDefinition> episodes)
    {
        foreach (var (e, episode) in episodes.Index())
        foreach (var (l, list) in episode.TaskLists.Index())
        foreach (var (p, part) in list.SubTaskLists.Index())
        foreach (var (t, _) in part.Tasks.Index())
            yield return new(e, l, p, t);
    }
}
