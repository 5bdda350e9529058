/*
 * Offers the current task on the button and carries a purchase through to the next offer.
 * PopulateTaskViews wires the button either to StartRewardFlow or to OnTaskCompleted. After a
 * completed task the progress bar fills, the change-of-scene film starts, and its signals call
 * TransitionFade, which swaps the scenery, and TransitionDone, which hands control back. Input is
 * blocked from the filling of the bar until TransitionDone, so that chain must reach its end.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

// Offering the current task, and what follows when the player takes it.
public sealed partial class TaskListView
{
    private const float FillSeconds = 0.5f;

    public void PopulateTaskViews()
    {
        var task = CurrentTask;
        var isOnboarding = IsOnboarding(task);
        // A task that pays out products, or the onboarding one, leaves completion to the reward
        // flow. The bar's own gift box is then hidden and the bar widened.
        var opensBox = isOnboarding || task.TaskReward?.Products is { Count: > 0 };
        ShowRewardBox(!opensBox);
        ShowChapterTitle();

        taskView.Setup(opensBox ? StartRewardFlow : OnTaskCompleted, OnNotEnoughChefHats);
        taskView.Populate(
            task,
            episodeProgressor.CanAfford(),
            completed: false,
            GetPrice(task),
            task.HasReward,
            isOnboarding
        );
        taskView.SceneObject.SetActive(true);
        locationRegistry.RegisterLocation(UILocation.TaskRewardBox, taskView.RewardImage.Transform);

        // Needs a loaded scenery, so SetupNewScenery must have finished before this method is
        // called.
        scenery!.FilterGradient.SetupColor(streetCorners.GetCurrent(episodeProgressor).FilterColor);
        SetUpCurrentDialog(task.DialogueType, task.Dialogues, task.CharacterA, task.CharacterB);
        eventService.Trigger(new TaskReadyEvent());
    }

    public void RePopulate()
    {
        // The lines are set up before they are shown, or the scenery would show what its container
        // held before.
        PopulateTaskViews();
        scenery!.ShowDialogue();
    }

    /// <summary>What a task costs in chef hats.</summary>
    public int GetPrice(MetaTask task) =>
        episodeFeature
            .FindCost(task)
            ?.Where(price => price.ItemType == PellumItemType.PellumChefHat)
            .Select(price => price.Amount)
            .FirstOrDefault()
        ?? 0;

    /// <summary>Takes the current task's dialogue and button away.</summary>
    public void Hide()
    {
        // The scenery may be gone already, while the button and its registered location still have
        // to be cleared.
        scenery?.HideDialogue();
        taskView.SceneObject.SetActive(false);
        locationRegistry.UnRegisterLocation(UILocation.TaskRewardBox);
    }

    /// <summary>The free task of episode zero, whose reward is the truck itself.</summary>
    private bool IsOnboarding(MetaTask task) =>
        !revampService.GetConfig().SkipEpisodeZero
        && task is { HasReward: false, HasCost: false }
        && episodeProgressor.GetCurrentEpisode() == 0;

    private void OnNotEnoughChefHats()
    {
        var args = new ChefHatsPopup.Args(OnContinue: metaViewController.ChefHatContinue, OnClose: null);
        popupManager.ShowPopupAsync(PopupId.ChefHatsPopup, showAsChild: true, animate: false, [args]).Forget();
    }

    /// <summary>Hands over to the loot box, which completes the task itself.</summary>
    private void StartRewardFlow()
    {
        closeButton.Interactable = false;
        actionService.TriggerActions(ActionType.TaskCompleted);
    }

    private void OnTaskCompleted()
    {
        closeButton.Interactable = false;
        // Tracked before CompleteTask, because the details are read from the progressor, which
        // completing the task can move on.
        taskTracking.TrackGuiInteractionEvent(Gui.PellumTaskScreen, GuiElement.PellumTaskComplete, TrackingDetails);
        var result = episodeProgressor.CompleteTask(out _);
        taskView.Complete();

        // When the current tasks are all done, the owner is told to take the screen down and the
        // close button stays off. A completed task leads on to the film; with any other result the
        // task is offered again and the close button revived.
        if (episodeProgressor.IsCurrentTasksCompleted())
        {
            Hide();
            screenArgs.OnClose?.Invoke();
        }
        else if (result == TaskCompletionResult.TASK_COMPLETED)
        {
            FillProgressBar();
        }
        else
        {
            RePopulate();
            closeButton.Interactable = true;
        }
    }

    private void FillProgressBar()
    {
        uiService.BlockInteractions();
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Task_Prog_Fills_Up_Play);
        purchaseBurst.Replay();
        // The film is appended to the bar's animation, so it starts only after the half second of
        // filling.
        progressBar
            .AnimateProgressBar(
                episodeProgressor.GetCompletedProgressionTasksForCurrentSubTaskList(),
                episodeProgressor.GetTotalProgressionTasksForSubTaskList(),
                FillSeconds
            )
            .AppendCallback(PlayChangeOfScene);
    }

    private void PlayChangeOfScene()
    {
        screenManager.SetSortingLayer(UiOrder.Screens + 1);
        playableDirector.SceneObject.SetActive(true);
        // The same player serves each purchase, so it is rewound before it starts.
        playableDirector.Time = 0f;
        playableDirector.Play();
    }

    /// <summary>The hat covers the screen, and waits there while the next scene is set.</summary>
    private async Task TransitionFade()
    {
        // Speed 0 freezes the film with the disc over the screen for as long as loading takes. The
        // finally block sets it going again even if loading fails; otherwise the done signal would
        // never come and input would stay blocked.
        playableDirector.Speed = 0f;
        try
        {
            Hide();
            await SetupNextScenery();
            RePopulate();
        }
        finally
        {
            playableDirector.Speed = 1f;
        }
    }

    private void TransitionDone()
    {
        // Undoes what FillProgressBar and PlayChangeOfScene set up: the raised sorting layer, the
        // active film and the blocked input.
        ClearBadge();
        screenManager.ResetSortingLayer();
        playableDirector.SceneObject.SetActive(false);
        closeButton.Interactable = true;
        uiService.AllowInteractions();
    }
}
