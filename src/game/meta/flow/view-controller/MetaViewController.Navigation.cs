using Orvel.Constants;
using Pellum.UI;

namespace Pellum.MetaGame;

// The full screens that take the landing screen's place, and the way back from them.
public sealed partial class MetaViewController
{
    public Task ShowTaskList(bool animate)
    {
        // After a win the list opens by itself, and in the frames that this takes no level may be started.
        (screenManager.GetActiveScreen() as LandingScreen)?.DisableButtons();
        return screenManager.ShowScreenAsync(
            ScreenId.TaskListScreen,
            animate,
            [new TaskListView.Args(OnTaskListClosed)]
        );
    }

    public void OnStoryButton()
    {
        taskTracking.TrackGuiInteractionEvent(
            Gui.PellumTruckLandingScreen,
            GuiElement.PellumTravelSelect,
            taskTracking.CreateLocationDetails(episodeProgressor, "")
        );
        Open(ScreenId.TravelScreen, new TravelScreen.Args(this, () => ShowTopBar(initiallyShown: true)));
    }

    public void OnTeamsButton() => Open(ScreenId.TeamsScreen, new TeamsScreen.Args(this));

    public void OnShopButton() => Open(ScreenId.ShopScreen);

    public void OnSettingsScreen() => Open(ScreenId.SettingsScreen);

    public void OnScreenClosed(ScreenId screenId) => ReturnFrom(screenId).Forget();

    private void Open(ScreenId screen, params object[] args) =>
        screenManager.ShowScreenAsync(screen, animate: true, args).Forget();

    private void OnTaskListClosed() => FadeBackFromTasks().Forget();

    private async Task FadeBackFromTasks()
    {
        await pellumCameraController.StartCameraFadeSwap(() => ReturnFrom(ScreenId.TaskListScreen));
        pellumCameraController.SetDefaultBlendDuration();
    }

    private async Task ReturnFrom(ScreenId screen)
    {
        await screenManager.HideScreenAsync(screen);
        await InitLandingScreenAsync();
    }
}
