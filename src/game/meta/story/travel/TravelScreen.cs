/*
 * Slides a globe and a scrolling list of city cards over the scene, and switches the scene's
 * camera off while they cover it. Setup takes the arguments, fills the map and the cards and picks
 * the card to scroll to; InternalShow then plays the entrance. Cards are kept between openings and
 * destroyed when the meta state exits. Hiding runs on unawaited, so showing and hiding can
 * overlap, and both check the swipe's IsLeaving after their slides to see which came last.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The journey so far and still to come: a globe, and a card for each city.</summary>
public sealed class TravelScreen() : PanelScreen(ScreenId.TravelScreen)
{
    private const float FadeSeconds = 0.25f;
    private const float ListHeight = 1230f;

    /// <summary>The list travels less far than the globe, and so keeps its lower edge covered.</summary>
    private const float ListLag = 0.7f;

    private static readonly string[] FakeLocationNames =
    [
        "Tokyo",
        "Shanghai",
        "Sydney",
        "Los Angeles",
        "Mexico City",
        "Rio de Janeiro",
        "London",
    ];

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly IEpisodeDefinitionProvider episodeDefinitions = null!;

    [Inject]
    private readonly ITaskTracking taskTracking = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    private readonly List<EpisodeView> locationViews = [];
    private readonly List<EpisodeView> fakeLocationViews = [];

    private CanvasGroup background = null!;
    private UISwipe uiSwipe = null!;
    private UISwipe globeSwipe = null!;
    private ScrollRectScroller scroller = null!;
    private Button closeButton = null!;
    private Args screenArgs;
    private int scrollTarget;

    /// <param name="ShowTopBar">Runs when the screen hides.</param>
    public readonly record struct Args(IScreenNavigationHandler? ScreenHandler, Action? ShowTopBar);

    public TravelMap Map { get; private set; } = null!;

    private string TrackingDetails => taskTracking.CreateLocationDetails(episodeProgressor, "");

    /// <summary>
    /// Expects an Args as the first element; a missing array or a null element throws. It can run
    /// on each opening, since cards that exist are filled again and only missing ones are built.
    /// </summary>
    public override void Setup(object?[]? args)
    {
        screenArgs = (Args)args![0]!;
        // Unsubscribing first keeps a repeated Setup from leaving two subscriptions.
        eventService.Unsubscribe<MetaStateExitEvent>(OnMetaStateExit);
        eventService.Subscribe<MetaStateExitEvent>(OnMetaStateExit);

        // Episode zero is only a prologue, and has no card.
        EpisodeDefinition[] episodes = [.. episodeDefinitions.GetEpisodeDefinitions().Skip(1)];
        // Shifts the index to match the array without the prologue: episode 3 becomes 2, while
        // episodes 0 and 1 both become 0.
        var current = Math.Max(0, episodeProgressor.GetCurrentEpisode() - 1);
        Map.SetupMap(episodes, current);
        SetupCards(episodes);
        SetupFakeCities();
        // A finished story scrolls to the first card, though the map still marks the current city.
        scrollTarget = episodeProgressor.IsEoc() ? 0 : current;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        await base.InternalShow(type, animate);
        // Undoes the lock that Hide put on the button.
        closeButton.Interactable = true;
        taskTracking.TrackGuiShowEvent(Gui.PellumTravelScreen, TrackingDetails);
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);
        StartRoutine(ScrollToTarget());
        // A fade-out from an earlier Hide may still be running and would fight the new fade.
        background.KillTweens();
        background.Alpha = 0f;
        _ = background.FadeTo(1f, FadeSeconds);
        // The camera goes off only once both sheets are in place, and not if a hide began during
        // the slide, as the scene is then coming back into view.
        await Task.WhenAll(uiSwipe.Show2(), globeSwipe.Show2());
        if (!uiSwipe.IsLeaving)
            cameraController.ActivateCamera(false);
    }

    /// <summary>
    /// Returns at once and lets the slide run on by itself, so the caller does not wait for it. The
    /// camera comes on first because the scene shows as soon as the sheets move.
    /// </summary>
    protected override Task InternalHide(CloseType type, bool animate)
    {
        cameraController.ActivateCamera(true);
        Hide().Forget();
        return Task.CompletedTask;
    }

    [Panel(ScreenId.TravelScreen)]
    private static void Build(SceneObject root)
    {
        var view = root.Add(new TravelScreen());
        var screen = root.FullRect();
        view.background = screen.AddBackdrop(Backdrops.Sky).Touchable().Group();

        var below = new Vector2(0f, -Screen.ReferenceHeight);
        view.globeSwipe = screen.AddRect("Globe").Fill().AddSwipe(from: below, to: below);
        var sky = view.globeSwipe.Sheet();
        view.Map = TravelMap.Build(sky);
        sky.AddRibbon("OUR JOURNEY").Scaled(0.85f).Top(110f);
        view.closeButton = sky.AddClose(view.OnCloseButtonClicked).Pin(Anchor.TopRight, -80f, -90f);

        view.uiSwipe = screen.AddRect("Cities").Fill().AddSwipe(from: below * ListLag, to: below * ListLag);
        var tray = view
            .uiSwipe.Sheet()
            .AddPlate(Backdrops.Tray, Screen.ReferenceWidth + 16f, ListHeight + 40f)
            .Bottom(ListHeight / 2f - 20f);
        view.scroller = tray.AddList(spacing: 18f, padding: 24f)
            .Fill(0f, 36f, 0f, 40f)
            .Attach(new ScrollRectScroller());
    }

    private void SetupCards(EpisodeDefinition[] episodes)
    {
        while (locationViews.Count < episodes.Length)
        {
            locationViews.Add(AddCard());
            // A new card is added at the end of the list, behind any fake cities from an earlier
            // Setup, so it is moved to follow the other real cards.
            locationViews[^1].Transform.SiblingIndex = locationViews.Count - 1;
        }
        foreach (var (index, episode) in episodes.Index())
        {
            locationViews[index].SceneObject.SetActive(true);
            // Adds back the prologue that Setup skipped: card 0 shows episode 1.
            locationViews[index].Populate(index + 1, episode);
        }
    }

    private void SetupFakeCities()
    {
        // Skips the cities that already have a card: the first Setup adds all seven, later ones
        // none until the lists are cleared.
        foreach (var city in FakeLocationNames.Skip(fakeLocationViews.Count))
        {
            fakeLocationViews.Add(AddCard());
            fakeLocationViews[^1].FakePopulate(city);
        }
    }

    private EpisodeView AddCard()
    {
        var card = EpisodeView.Build(scroller.ScrollRect.Content!);
        card.Setup();
        return card;
    }

    /// <summary>
    /// Ends without scrolling if there is no card at the target, as when there are no episodes.
    /// </summary>
    private IEnumerator ScrollToTarget()
    {
        yield return Wait.Seconds(0.1f);
        if (locationViews.ElementAtOrDefault(scrollTarget) is not { } card)
            yield break;
        // The jump needs the card's final position, so the layout is brought up to date first.
        card.LayOutNow();
        scroller.JumpTo(card.Rect());
    }

    private async Task Hide()
    {
        closeButton.Interactable = false;
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        background.KillTweens();
        _ = background.FadeTo(0f, FadeSeconds);
        // Runs before the slide is awaited, so the top bar returns while the sheets are still
        // leaving.
        screenArgs.ShowTopBar?.Invoke();
        await Task.WhenAll(uiSwipe.Hide2(), globeSwipe.Hide2());

        // Nobody waits for the slide, so the screen may have been opened again meanwhile.
        if (!uiSwipe.IsLeaving)
            return;
        // SetupCards switches on again the cards it fills.
        locationViews.ForEach(card => card.SceneObject.SetActive(false));
        SceneObject.SetActive(false);
    }

    private void OnCloseButtonClicked()
    {
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        taskTracking.TrackGuiInteractionEvent(Gui.PellumTravelScreen, GuiElement.CloseButton, TrackingDetails);
        // The screen does not hide itself here; closing is left to the handler, and without one
        // the click is only heard and tracked.
        screenArgs.ScreenHandler?.OnScreenClosed(ScreenId);
    }

    /// <summary>
    /// Emptying both lists makes the next Setup build all cards anew. That Setup also subscribes
    /// again.
    /// </summary>
    private void OnMetaStateExit(MetaStateExitEvent _)
    {
        foreach (var card in locationViews.Concat(fakeLocationViews))
            card.SceneObject.Destroy();
        locationViews.Clear();
        fakeLocationViews.Clear();
        eventService.Unsubscribe<MetaStateExitEvent>(OnMetaStateExit);
    }
}
