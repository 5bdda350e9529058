using Pellum.UI;

namespace Pellum.Level;

/// <summary>Opens and closes the pause menu, and passes its quit on to the level.</summary>
public sealed class GameplayNavigationButtons : Component
{
    [Inject]
    private readonly IPausableLevel level = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    private Action? onQuit;
    private bool settingsScreenActive;

    public void Setup()
    {
        this.Inject(InjectionContainers.PellumGame);
        settingsScreenActive = false;
    }

    public void RegisterOnQuit(Action? quit) => onQuit = quit;

    public void OnQuitButtonPressed() => onQuit?.Invoke();

    /// <summary>The menu opens only between turns, but can always be closed.</summary>
    public void OnPauseButtonPressed()
    {
        if (!settingsScreenActive && !level.IsBetweenTurns)
            return;

        settingsScreenActive = !settingsScreenActive;
        level.SetPaused(settingsScreenActive);
        var args = new PauseGameUIPopup.PauseGameUIPopupArgs(
            OnPauseButtonPressed,
            OnQuitButtonPressed,
            level.LevelNumber
        );
        if (settingsScreenActive)
            popupManager.ShowPopupAsync(PopupId.LevelPauseMenu, args: [args]).Forget();
        else
            popupManager.HidePopupAsync(PopupId.LevelPauseMenu).Forget();
    }
}
