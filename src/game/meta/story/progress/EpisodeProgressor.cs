/*
 * Moves the player through the story, whose position is four inventory counts: episode, task list,
 * sub-task list and tasks done. CompleteTask pays for the next task, hands out its reward and
 * raises the task count. Once the sub-task list is finished, CompleteTask refuses, and
 * ContinueEpisode must move to the next part that FindNextPart works out. The badge shows whether
 * the next task can be afforded, and is refreshed when the story continues or hats are handed out.
 */
using System.Globalization;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Keeps the story position in the inventory, and moves it. The questions about it are in the other half.</summary>
public sealed partial class EpisodeProgressor(
    IInventoryProvider inventory,
    IInventoryUpdater updater,
    IEpisodeDefinitionProvider definitions,
    IEpisodeFeature feature,
    TaskRewardStorage rewardStorage,
    IBadgeService badges,
    ITaskTracking tracking,
    ILevelProgressionService levels,
    IEventService events,
    ILocalPersister saves
) : IEpisodeProgressor
{
    public const string TASKS_BADGE_ID = "TaskListBadge";

    /// <summary>
    /// Reads the inventory on each use, so a method that writes must keep a copy of the old
    /// position. Counts that the story no longer covers are fitted: sub-task list 5 of a list of
    /// three reads as index 2 with all its tasks done.
    /// </summary>
    private StoryPosition Position =>
        new StoryPosition(
            Read(PellumItemType.PellumEpisode),
            Read(PellumItemType.PellumTaskList),
            Read(PellumItemType.PellumSubTaskList),
            Read(PellumItemType.PellumTask)
        ).Within(definitions.GetEpisodeDefinitions());

    private MetaTask? NextTask => GetPlayerTask(Position.Task);

    /// <summary>
    /// The checks come before any write, so a refusal leaves the inventory as it was. On success
    /// the rewards are still null if the task has none or they were claimed before.
    /// </summary>
    public TaskCompletionResult CompleteTask(out IReadOnlyList<ItemAmount>? rewards)
    {
        rewards = null;
        if (!feature.IsAvailable)
            return TaskCompletionResult.FEATURE_NOT_AVAILABLE;
        if (NextTask is not { } task)
            return TaskCompletionResult.INVALID_PROGRESSION;
        // A null cost means that the product is not resolved, unlike an empty one, which means
        // free. The reward shop is checked here so that nobody pays for a reward that cannot be
        // delivered yet.
        if (feature.FindCost(task) is not { } cost || (task.HasReward && !feature.CanDeliverRewards))
            return TaskCompletionResult.FEATURE_NOT_AVAILABLE;
        if (!CanAfford(cost))
            return TaskCompletionResult.NOT_ENOUGH_RESOURCES;

        // Both are taken before the step, since afterwards the details would name the following
        // task and the claim would be stored under the wrong index.
        var (position, details) = (Position, tracking.CreateTaskAndLocationDetails(this));

        // The price, the reward, its claim and the step past the task are one write. Apart, a kill after the reward
        // would pay it again, and one after the price would cost the hats. Whoever hears of the task sees it paid.
        using (saves.SaveTogether())
        {
            updater.UpdateTogether([.. AfterPaying(cost)]);
            foreach (var price in cost.Where(price => price.ItemType == PellumItemType.PellumChefHat))
                TrackSpending(price.Amount, details);
            if (task.TaskReward is { } reward)
                rewards = Claim(reward, position);
            // Raised before the count moves, so a listener that asks for the current task still
            // gets the one just paid for.
            events.Trigger(new TaskCompletedEvent());
            updater.UpdateItem(new(PellumItemType.PellumTask, position.Task + 1, 0));
        }
        // Runs after the step, because TrackTask reads the number of tasks done from the
        // progressor and expects this one to be included.
        tracking.TrackTask(this, position.Task, position.Task + 1);
        return TaskCompletionResult.TASK_COMPLETED;
    }

    /// <summary>
    /// False without a next task or while its cost is unresolved; a free task can always be
    /// afforded, as its price list is empty.
    /// </summary>
    public bool CanAfford() => NextTask is { } task && feature.FindCost(task) is { } cost && CanAfford(cost);

    public ContinueEpisodeResult ContinueEpisode()
    {
        var (result, next) = FindNextPart();
        if (result is ContinueEpisodeResult.INVALID_PROGRESSION or ContinueEpisodeResult.END_OF_CONTENT)
            return result;

        // Saved one by one, a crash between two counts would send the player back to the start of the street or city.
        List<InventoryItem> counts =
        [
            new(PellumItemType.PellumTask, 0, 0),
            new(PellumItemType.PellumSubTaskList, next.SubTaskList, 0),
        ];
        // Finishing an episode passes here too, to set the task list back to 0. From the last
        // sub-task list of task list 1, the counts become task 0, sub-task list 0 and task list 2.
        if (result != ContinueEpisodeResult.SUBTASKLIST_COMPLETED)
            counts.Add(new(PellumItemType.PellumTaskList, next.TaskList, 0));
        if (result == ContinueEpisodeResult.EPISODE_COMPLETED)
            counts.Add(new(PellumItemType.PellumEpisode, next.Episode, 0));
        updater.UpdateTogether(counts);
        UpdateBadge();
        return result;
    }

    public ContinueEpisodeResult PreviewNextPart(
        out EpisodeDefinition? episode,
        out TaskList? taskList,
        out SubTaskList? subTaskList
    )
    {
        // Nothing is written. When the story cannot move on, next is the current position, so the
        // out values describe where the player already is.
        var (result, next) = FindNextPart();
        subTaskList = LookUp(next, out episode, out taskList);
        return result;
    }

    public void HandOutChefhats(int amount, ItemTransactionContext? context)
    {
        updater.ApplyDelta(new(PellumItemType.PellumChefHat, amount, 0), context);
        UpdateBadge();
    }

    /// <summary>
    /// Leaves rewardStorage alone, so Claim finds the replayed tasks already rewarded and returns
    /// null for them.
    /// </summary>
    public void ResetEpisodeProgression()
    {
        Write(PellumItemType.PellumTask, 0);
        Write(PellumItemType.PellumTaskList, 0);
        Write(PellumItemType.PellumEpisode, 0);
        Write(PellumItemType.PellumSubTaskList, 0);
    }

    /// <summary>
    /// An item missing from the inventory compares as null, which makes the result false.
    /// </summary>
    private bool CanAfford(IEnumerable<ItemAmount> cost) =>
        cost.All(price => inventory.GetItem(price.ItemType)?.Amount >= price.Amount);

    /// <summary>
    /// Prices are grouped because each result is a whole new balance: two entries for one item
    /// would both start from the old balance, and one would be lost. Prices of 10 and 5 hats become
    /// a single change of -15. Summing as long avoids an int overflow.
    /// </summary>
    private IEnumerable<InventoryItem> AfterPaying(IEnumerable<ItemAmount> cost) =>
        cost.GroupBy(price => price.ItemType)
            .Select(prices =>
                (inventory.GetItem(prices.Key) ?? new(prices.Key, 0, 0)).ChangeBalance(
                    -prices.Sum(price => (long)price.Amount)
                )
            );

    private void TrackSpending(int hats, string details) =>
        tracking.TrackChefHatTransaction(
            -hats,
            nameof(PellumItemType.PellumSpendChefHat),
            gameRoundId: 0,
            details,
            levels.GetCurrentLevel(PellumItemType.PellumLevelProgression).ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The four indices are the claim's key, so reordering the story's definitions changes which
    /// tasks count as rewarded. The caller's joint save keeps the delivery and its mark together.
    /// </summary>
    private IReadOnlyList<ItemAmount>? Claim(TaskReward reward, StoryPosition position)
    {
        var (episode, taskList, subTaskList, task) = position;
        if (rewardStorage.HasRewarded(episode, taskList, subTaskList, task))
            return null;

        var delivered = feature.GetRewards(GetEpisode()!.Location, reward.Products);
        rewardStorage.SetRewarded(episode, taskList, subTaskList, task);
        return delivered;
    }

    /// <summary>
    /// Tries the smallest step first: sub-task list, then task list, then episode, with the lower
    /// indices going back to 0. From (0, 1, 2) with three lists at both levels, the next place is
    /// (0, 2, 0) with no tasks done.
    /// </summary>
    private (ContinueEpisodeResult Result, StoryPosition Next) FindNextPart()
    {
        var here = Position;
        if (LookUp(here, out var episode, out var taskList) is null || !IsCurrentTasksCompleted())
            return (ContinueEpisodeResult.INVALID_PROGRESSION, here);
        if (here.SubTaskList + 1 < taskList!.SubTaskLists.Count)
            return (
                ContinueEpisodeResult.SUBTASKLIST_COMPLETED,
                new(here.Episode, here.TaskList, here.SubTaskList + 1, 0)
            );
        if (here.TaskList + 1 < episode!.TaskLists.Count)
            return (ContinueEpisodeResult.TASKLIST_COMPLETED, new(here.Episode, here.TaskList + 1, 0, 0));
        if (here.Episode + 1 < definitions.GetEpisodeDefinitions().Count)
            return (ContinueEpisodeResult.EPISODE_COMPLETED, new(here.Episode + 1, 0, 0, 0));
        return (ContinueEpisodeResult.END_OF_CONTENT, here);
    }

    private void UpdateBadge() => badges.SetBadgeShowing(TASKS_BADGE_ID, CanAfford());

    /// <summary>
    /// An amount too large for an int wraps instead of throwing; Within then raises a negative
    /// index to 0.
    /// </summary>
    private int Read(PellumItemType item) => unchecked((int)inventory.GetAmount(item));

    private void Write(PellumItemType item, int value) => updater.UpdateItem(new(item, value, 0));
}
