using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Drives the truck from a finished map to the next street corner.</summary>
/// <param name="refresh">Called while the map is out of sight.</param>
/// <param name="onMoved">Called as soon as the story has moved on, or has proved to be at its end.</param>
public sealed class StreetCornerTransitionAction(
    IEpisodeProgressor episodeProgressor,
    IAudioService audioService,
    Action refresh,
    StreetCornerCollection streetCorners,
    ITaskTracking taskTracking,
    PopupManager2 popupManager,
    Action onMoved
) : IAction
{
    private const float RefreshDelay = 1.5f;

    private StreetCornerDefinition CurrentCorner => streetCorners.GetCurrent(episodeProgressor);

    public IEnumerator RunAction()
    {
        var left = CurrentCorner;
        var move = StoryMove.Advance(episodeProgressor);
        onMoved();
        if (move is null)
            yield break;

        taskTracking.TrackGuiInteractionEvent(
            Gui.PellumTruckLandingScreen,
            GuiElement.PellumTaskSelect,
            taskTracking.CreateLocationDetails(episodeProgressor, move.TrackingDetails)
        );
        var film = move.Film with { TransitionType = MetaTransitionPopup.TransitionType.Vorra };
        var showing = popupManager.ShowPopupAsync(PopupId.MetaTransitionPopup, animate: false, args: [film]);
        yield return Wait.Until(() => showing.IsCompleted);
        yield return Wait.Seconds(RefreshDelay);
        refresh();

        var openTask = showing.GetAwaiter().GetResult().OpenTask;
        yield return Wait.While(() => openTask is { IsCompleted: false });
        audioService.SwitchMetaMusic(left, CurrentCorner);
    }

    public void CleanUp() { }
}
