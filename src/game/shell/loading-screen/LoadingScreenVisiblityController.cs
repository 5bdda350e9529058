using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Asks for the loading screen to be taken away.</summary>
public readonly record struct HideLoadingScreenEvent(bool Animate) : IEvent;

/// <summary>Hides the loading screen for whoever raises a <see cref="HideLoadingScreenEvent"/>.</summary>
public sealed class LoadingScreenVisiblityController
{
    public LoadingScreenVisiblityController(IEventService eventService, PopupManager2 popupManager) =>
        eventService.Subscribe<HideLoadingScreenEvent>(request =>
        {
            if (popupManager.IsShowing(PopupId.LoadingScreen))
                popupManager.HidePopupAsync(PopupId.LoadingScreen, request.Animate).Forget();
        });
}
