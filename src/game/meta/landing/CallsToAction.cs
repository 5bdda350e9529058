/*
 * Puts sparkling markers on the play and truck buttons and takes them away when a popup or
 * tutorial begins. The owner calls Listen, then ShowCallToAction, and StopListening when it hides;
 * in between, events drive the markers through ShowOn and HideOn. The play marker normally follows
 * CanShowCallToAction, while the truck markers light only when a tutorial asks for them.
 */
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The glints that draw the eye to the play button or the truck button, while nothing else wants attention.</summary>
internal sealed class CallsToAction(Button playButton, params Button[] truckButtons) : Component
{
    private const float TruckMarkerSeconds = 0.7f;

    private readonly SceneObject playCallToAction = AddMarker(playButton);
    private readonly SceneObject[] truckCallsToAction = Array.ConvertAll(truckButtons, AddMarker);

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IPellumTutorialService tutorialService = null!;

    private bool CanShowCallToAction => !popupManager.IsAnyPanelActive() && !tutorialService.IsTutorialLayerActive();

    public void Listen()
    {
        eventService.Subscribe<Popup2ShownEvent>(HideOn);
        eventService.Subscribe<TutorialStartedEvent>(HideOn);
        eventService.Subscribe<Popup2HiddenEvent>(ShowOn);
        eventService.Subscribe<TutorialEndedEvent>(ShowOn);
        eventService.Subscribe<LandingScreenTutorialPhaseDone>(ShowOn);
        eventService.Subscribe<TutorialCallToActionEvent>(OnTutorialCall);
    }

    /// <summary>
    /// Mirrors Listen: an event added there must be removed here too, or it would go on toggling
    /// the markers of a hidden screen.
    /// </summary>
    public void StopListening()
    {
        eventService.Unsubscribe<Popup2ShownEvent>(HideOn);
        eventService.Unsubscribe<TutorialStartedEvent>(HideOn);
        eventService.Unsubscribe<Popup2HiddenEvent>(ShowOn);
        eventService.Unsubscribe<TutorialEndedEvent>(ShowOn);
        eventService.Unsubscribe<LandingScreenTutorialPhaseDone>(ShowOn);
        eventService.Unsubscribe<TutorialCallToActionEvent>(OnTutorialCall);
        HideCallToAction();
    }

    public void ShowCallToAction()
    {
        // While a popup or tutorial layer is active this turns the play marker off and leaves the
        // truck markers as they are. Otherwise the play marker lights, and lit truck markers go
        // out after 0.7 seconds.
        playCallToAction.SetActive(CanShowCallToAction);
        if (CanShowCallToAction)
            HideTruckMarkersSoon().Forget();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    private static SceneObject AddMarker(Button button)
    {
        var marker = button.AddRect("CallToAction").Fill();
        marker.AddSparkle(58f).Pin(Anchor.TopRight, -40f, -20f);
        marker.AddSparkle(30f).Pin(Anchor.TopRight, -4f, -62f);
        marker.AddSparkle(40f).Pin(Anchor.BottomLeft, 30f, 44f);
        return marker.Hidden().SceneObject;
    }

    private void HideCallToAction()
    {
        playCallToAction.SetActive(false);
        SetTruckMarkers(false);
    }

    private async Task HideTruckMarkersSoon()
    {
        await Tasks.Delay(TruckMarkerSeconds);
        // The screen may have been destroyed during the wait.
        if (this.IsAlive())
            SetTruckMarkers(false);
    }

    private void SetTruckMarkers(bool shown) => Array.ForEach(truckCallsToAction, marker => marker.SetActive(shown));

    /// <summary>
    /// Generic so that one method fits each of the subscribed event types; the event's content is
    /// not used.
    /// </summary>
    private void ShowOn<T>(T _) => ShowCallToAction();

    private void HideOn<T>(T _) => HideCallToAction();

    private void OnTutorialCall(TutorialCallToActionEvent call)
    {
        // CanShowCallToAction is not asked here: it is false while a tutorial layer is active and
        // would suppress the very marker the tutorial wants. Calls for other buttons are ignored.
        if (call.Btn == CTAButton.PlayButton)
            playCallToAction.SetActive(true);
        else if (call.Btn == CTAButton.UpgradeButton)
            SetTruckMarkers(true);
    }
}
