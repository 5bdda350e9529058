using System.Globalization;
using Pellum.App;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Saves a picture of the story's scenes as the task screen stages them, each on its own street.</summary>
internal sealed class ScenesVerb : IVerb
{
    private const float SettleSeconds = 2.5f;
    private const string Form = "EPISODE.TASKLIST.SUBTASKLIST.TASK";

    private readonly Lazy<IReadOnlyList<EpisodeDefinition>> story = new(Story);

    public ScenesVerb() =>
        Line = Verbs
            .Line("scenes", "a picture of each scene of the story, or of these")
            .Word(ArgumentKind.FolderToMake("FOLDER"))
            .Words(new ArgumentKind(Form, Fault));

    public ArgumentReader Line { get; }

    public int Run(ArgumentValues arguments)
    {
        // A wrong place is told before any game starts, and leaves no folder behind.
        var folder = arguments.Text("FOLDER")!;
        var places = arguments.All(Form).Select(text => Parse(text)!.Value).ToList();
        if (places is [])
            places = [.. EveryTask(story.Value)];
        NamedFile.Check(places.Select(place => Path.Combine(folder, $"{Name(place)}.png")));
        foreach (var place in places)
        {
            using var game = new RunningGame(
                new Player { Level = 12, Prepare = starting => starting.StoryPosition = place },
                (data, now) => new OffscreenHost(540, data, now)
            );
            game.UntilLanding();
            game.OpenTasks();
            game.Host.StepFor(SettleSeconds);
            var name = Name(place);
            Output.SaveFrame((OffscreenHost)game.Host, Path.Combine(folder, $"{name}.png"));
            Console.Error.WriteLine($"{name} {game.Story.GetPlayerTask(place.Task)?.SceneryId}");
        }
        return 0;
    }

    /// <summary>The name of the place's picture, which is also how the place is given.</summary>
    private static string Name(StoryPosition place) =>
        $"{place.Episode}.{place.TaskList}.{place.SubTaskList}.{place.Task}";

    private string? Fault(string text)
    {
        var flaw = Parse(text) is { } place ? Flaw(place, story.Value) : "";
        return flaw is null
            ? null
            : $"is \"{text}\", no place in the story{flaw}: a place is four whole numbers counted from 0 as the pictures' names give them (0.0.0.0 is the first)";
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
        var key = StoryKey(RevampConfigs.Create(), new Player().Group ?? RevampGroup.Control);
        var documents = new JsonConfigurationProvider();
        documents.LoadAll([key], _ => { });
        return documents.GetConfiguration<EpisodeConfigs>(key).Entries ?? [];
    }

    /// <summary>The key of the story document that a player of the group is told.</summary>
    internal static string StoryKey(IReadOnlyList<ConfigEntry> entries, RevampGroup group) =>
        RevampService.ConfigOf(entries, group).EpisodeConfigKey;

    private static IEnumerable<StoryPosition> EveryTask(IReadOnlyList<EpisodeDefinition> episodes)
    {
        foreach (var (e, episode) in episodes.Index())
        foreach (var (l, list) in episode.TaskLists.Index())
        foreach (var (p, part) in list.SubTaskLists.Index())
        foreach (var (t, _) in part.Tasks.Index())
            yield return new(e, l, p, t);
    }
}
