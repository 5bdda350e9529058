/*
 * Reads and overwrites the player's place in the story, and opens the list of tasks. The getter
 * asks the story for four numbers and the setter writes the same four as inventory items, so a
 * position that was read can be set again.
 */
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed partial class RunningGame
{
    /// <summary>Where the story stands. Setting it writes the save directly, and claims no rewards.</summary>
    public StoryPosition StoryPosition
    {
        get =>
            new(
                Story.GetCurrentEpisode(),
                Story.GetCurrentTaskList(),
                Story.GetCurrentSubTaskList(),
                Story.GetCurrentTask()
            );
        set
        {
            var inventory = Get<IInventoryUpdater>();
            inventory.UpdateItem(new(PellumItemType.PellumEpisode, value.Episode, 0));
            inventory.UpdateItem(new(PellumItemType.PellumTaskList, value.TaskList, 0));
            inventory.UpdateItem(new(PellumItemType.PellumSubTaskList, value.SubTaskList, 0));
            inventory.UpdateItem(new(PellumItemType.PellumTask, value.Task, 0));
        }
    }

    /// <summary>Steps until a screen has opened and nothing blocks input.</summary>
    public void UntilScreen(ScreenId screen) =>
        Until(
            () => Get<ScreenManager>().IsShowing(screen) && !Get<IUIService>().IsBlockingInteractions,
            $"the screen {screen}"
        );

    public void OpenTasks()
    {
        // Click waits for the button itself, so the landing screen may still be on its way. The
        // match is exact, capitals included.
        Click("Tasks");
        UntilScreen(ScreenId.TaskListScreen);
    }
}
