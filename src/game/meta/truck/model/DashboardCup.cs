using Pellum.App;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The cup that the heroes bring home from the final: it stands on the dashboard once the story has ended.</summary>
internal sealed class DashboardCup : Component
{
    private MeshRenderer[] pictures = [];
    private IEpisodeProgressor? story;
    private IEventService? events;

    /// <summary>Whether the story has come home with the cup.</summary>
    public static bool IsWon(IEpisodeProgressor story) => story.IsEoc();

    protected override void OnCreate()
    {
        pictures = [.. SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        // A truck drawn outside the game, as the benches do, has no story to tell.
        if (ContextRoot.FindContainer(InjectionContainers.Root) is not { } root)
        {
            Show(false);
            return;
        }
        (story, events) = (root.Resolve<IEpisodeProgressor>(), root.Resolve<IEventService>());
        events.Subscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);
        Refresh();
    }

    protected override void OnDestroy() => events?.Unsubscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);

    private void OnInventoryUpdated(InventoryItemUpdatedEvent _) => Refresh();

    private void Refresh() => Show(story is not null && IsWon(story));

    private void Show(bool shown)
    {
        foreach (var picture in pictures)
            picture.Enabled = shown;
    }
}
