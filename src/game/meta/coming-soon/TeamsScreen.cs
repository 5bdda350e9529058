/*
 * Announces team play and, unlike a plain announcement, reports its close button to a handler
 * supplied by the opener. Setup stores that handler, the button calls it, and InternalHide drops
 * it. Showing and hiding also switch the camera off and on and play the pop-up sounds before the
 * base class starts its slides.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Announces cooking in teams.</summary>
public sealed class TeamsScreen() : ComingSoonScreen(ScreenId.TeamsScreen)
{
    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    private IScreenNavigationHandler? screenHandler;

    /// <param name="ScreenHandler">Is told when the player closes the screen.</param>
    public readonly record struct Args(IScreenNavigationHandler? ScreenHandler);

    /// <summary>
    /// Needs an Args as the first element and throws if the array is null or holds something else
    /// there. The handler inside may be null.
    /// </summary>
    public override void Setup(object?[]? args) => screenHandler = ((Args)args![0]!).ScreenHandler;

    protected override Task InternalShow(OpenType type, bool animate)
    {
        cameraController.ActivateCamera(false);
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);
        return base.InternalShow(type, animate);
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        // Forgotten before the slide out begins, so a click during it plays its sound but tells
        // nobody. Setup has to supply the handler again for the next showing.
        screenHandler = null;
        cameraController.ActivateCamera(true);
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        return base.InternalHide(type, animate);
    }

    [Panel(ScreenId.TeamsScreen)]
    private static void Build(SceneObject root)
    {
        var screen = root.Add(new TeamsScreen());
        screen.AddBackground(Gui.PellumTeamsScreen);
        screen.AddCast().AddHeroes(Mood.Cheer);
        screen.AddCard(
            "TEAMS",
            "ui/icons/trophy",
            "Too many cooks? No such thing. Dorvik is building a longer table.",
            screen.OnCloseButtonClicked
        );
    }

    /// <summary>
    /// Does not hide the screen itself; that is left to the handler.
    /// </summary>
    private void OnCloseButtonClicked()
    {
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        screenHandler?.OnScreenClosed(ScreenId);
    }
}
