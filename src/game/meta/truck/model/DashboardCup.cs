using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The cup that the heroes win in the final: it stands on the dashboard from then on.</summary>
internal sealed class DashboardCup : Component
{
    private MeshRenderer[] pictures = [];
    private IEpisodeProgressor? story;
    private IEpisodeDefinitionProvider? definitions;
    private IEventService? events;

    /// <summary>Whether the player is past the story's last task, which is the final.</summary>
    public static bool IsWon(IEpisodeProgressor story, IReadOnlyList<EpisodeDefinition> episodes)
    {
        var here = (
            story.GetCurrentEpisode(),
            story.GetCurrentTaskList(),
            story.GetCurrentSubTaskList(),
            story.GetCurrentTask()
        );
        var tasks = episodes.SelectMany(
            (episode, e) =>
                episode.TaskLists.SelectMany(
                    (list, l) =>
                        list.SubTaskLists.SelectMany(
                            (subTaskList, s) => Enumerable.Range(0, subTaskList.Tasks.Count).Select(t => (e, l, s, t))
                        )
                )
        );
        return tasks.Any() && here.CompareTo(tasks.Last()) > 0;
    }

    protected override void OnCreate()
    {
        pictures = [.. SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        // A truck drawn outside the game, as the benches do, has no story to tell.
        if (ContextRoot.FindContainer(InjectionContainers.Root) is not { } root)
        {
            Show(false);
            return;
        }
        (story, definitions, events) = (
            root.Resolve<IEpisodeProgressor>(),
            root.Resolve<IEpisodeDefinitionProvider>(),
            root.Resolve<IEventService>()
        );
        events.Subscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);
        Refresh();
    }

    protected override void OnDestroy() => events?.Unsubscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);

    private void OnInventoryUpdated(InventoryItemUpdatedEvent _) => Refresh();

    private void Refresh() =>
        Show(story is not null && definitions is not null && IsWon(story, definitions.GetEpisodeDefinitions()));

    private void Show(bool shown)
    {
        foreach (var picture in pictures)
            picture.Enabled = shown;
    }
}
