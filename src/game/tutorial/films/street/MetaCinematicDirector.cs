/*
 * Runs the street's films over the landing scene and reports when they are over. An entry method
 * calls Begin, which injects the services; Prepare then builds the film's screen and player, the
 * caller binds scene objects to track numbers, and Play starts it. The film's signals come back
 * through the SignalReceiver: Started lifts the loading popups, Mid changes the scene behind the
 * film, and Done leads to Finish, which raises CinematicDone once the landing screen is up.
 * Restoration differs: its Done offers the paint button, and PlayVorraTimeline goes on with what
 * Restoration's Begin has set up.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Rendering;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.Tutorial.StreetFilm;

namespace Pellum.Tutorial;

/// <summary>A film on the street has reached its end.</summary>
public readonly record struct CinematicDone : IEvent;

/// <summary>Plays one of the street's films on the scene's own truck, camera and heroes, and answers its signals.</summary>
public sealed class MetaCinematicDirector : Component
{
    public const string PaintButtonName = "PaintButton";

    private const float PaintDelay = 0.25f;
    private const float InterfaceFadeSeconds = 0.3f;

    [Inject]
    private readonly HudManager hudManager = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly PopupManager2 popupManager2 = null!;

    [Inject]
    private readonly NarrativeTutorialTracker narrativeTutorialTracker = null!;

    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly TruckCustomizationStorage customizationStorage = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly PellumCameraController pellumCameraController = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    private Component screens = null!;
    private SkipButton skipButton = null!;
    private Button paintButton = null!;
    private SceneObject dummyTruck = null!;
    /// <summary>
    /// Set by Begin and read by Track. PlayVorraTimeline does not call Begin, so its steps are
    /// reported under the values given to Restoration.
    /// </summary>
    private (string TutorialId, int Ordinal, string Funnel) tracking;

    /// <summary>The player of the film that runs, or ran last.</summary>
    public CinematicPlayer? CurrentDirector { get; private set; }

    private Character Heroine => characterProvider.GetCharacter(CharacterType.PEMMA);

    public void SetupAndPlayOnboardingLandInMetaTimeline(string tutorialId, int trackingOrdinal, string funnel)
    {
        Begin(tutorialId, trackingOrdinal, funnel);
        narrativeTutorialTracker.Track(
            EpisodeZeroCinematicTrackingStep.EpisodeZeroCinematicStarted,
            tutorialId,
            trackingOrdinal,
            funnel
        );
        var closeUp = pellumCameraController.GetCamera(PellumCameraStates.OnboardingCloseUp);
        (closeUp.Transform.Position, closeUp.Transform.Rotation) = (TruckStage.Eye, TruckStage.Rotation);
        pellumCameraController.SwapCamera(PellumCameraStates.OnboardingCloseUp);
        characterProvider.SetAnimationPreset(AnimationPreset.Tasks);
        Heroine.SetBodyPose(CharacterAnimationState.ONBOARDING_SAD);
        Heroine.SetFacePose(CharacterAnimationState.SAD);

        // Tracks 2, 4 and 6 are LandIn's signals, camera and Pemma. The film shows no truck and
        // has its own camera and tracking steps, so it goes straight to Prepare instead of through
        // PrepareWithTruck.
        Prepare(ArrivalFilms.LandIn, mid: null, done: () => StartRoutine(Finish(TrackCompletion)))
            .Bind(2, this)
            .Bind(4, pellumCameraController.GetOnboardingCameraAnimator())
            .Bind(6, Heroine)
            .Play();

        void TrackCompletion() =>
            narrativeTutorialTracker.Track(
                EpisodeZeroCinematicTrackingStep.EpisodeZeroCinematicCompleted,
                tutorialId,
                trackingOrdinal,
                funnel
            );
    }

    public void SetupAndPlayOnboardingClaimRewardTimeline(string tutorialId, int trackingOrdinal, string funnel)
    {
        Begin(tutorialId, trackingOrdinal, funnel);
        var film = PrepareWithTruck(ArrivalFilms.ClaimReward, truckTrack: 4, () => BringTheTruck().Forget());

        // The reward fades into the film's light instead of leaving the bare street for a moment.
        (screenManager.Group().Alpha, hudManager.Group().Alpha) = (1f, 1f);
        // Prepare has just set both alphas to 0, so they can be put back to 1 only after it, and
        // before Play. The fade ends at 0.3, when the flash is full.
        FadeInterface(0f, ArrivalFilms.RewardCover);
        film.Play();
    }

    public void SetupAndPlayGroupBLandInMeta(string tutorialId, int trackingOrdinal, string funnel)
    {
        Begin(tutorialId, trackingOrdinal, funnel);
        PrepareWithTruck(ArrivalFilms.DriveUp, truckTrack: 3, () => BringTheTruck().Forget()).Play();
    }

    /// <summary>Ends on the paint button, which leads into <see cref="PlayVorraTimeline"/>.</summary>
    public void SetupAndPlaySetupTruckRestorationTimeline(string tutorialId, int trackingOrdinal, string funnel)
    {
        Begin(tutorialId, trackingOrdinal, funnel);
        Announce();
        skipButton.Film = Prepare(GarageFilms.Restoration, mid: null, done: OfferPaint)
            .Bind(1, this)
            .Bind(6, dummyTruck);
        skipButton.Film.Play();
        // The covered dummy takes the real truck's place until PlayVorraTimeline switches that one
        // on again. A current truck has to be loaded by now.
        truckController.CurrentTruck!.SetActive(false);
        dummyTruck.SetActive(true);
        metaViewController.OnTruckEdit();
    }

    public void PlayVorraTimeline()
    {
        skipButton.Film = PrepareWithTruck(GarageFilms.Vorra, truckTrack: 3, CleanupTruckEdit)
            .Bind(6, dummyTruck)
            .Bind(7, truckController.CurrentTruck!);
        truckController.CurrentTruck!.SetActive(true);
        // Vorra starts from the default colour. PaintTheTruck, scheduled by the button just
        // before, turns it red 0.25 seconds later, after the sheet has begun to come off at 0.05,
        // so the change can be seen.
        truckController.LoadTruckBodyColor(PellumItemType.TruckBodyColorDefault, TruckLoadContext.Select);
        skipButton.Film.Play();
    }

    public void OnPaintButtonPressed()
    {
        // Keeps a second press from starting Vorra twice.
        paintButton.Interactable = false;
        paintButton.SceneObject.SetActive(false);
        Tweens.After(PaintDelay, PaintTheTruck).SetTarget(this);
        PlayVorraTimeline();
    }

    public void SkipCinematic()
    {
        skipButton.Skip(audioService);
        narrativeTutorialTracker.Track(NarrativeOnboardingTrackingStep.secondCutsceneSkipped);
    }

    /// <summary>
    /// Answers Vorra's Mid, at 3.8. It switches the camera brain back on after OfferPaint and
    /// closes the customize popup if that is the active panel; with another panel, or none, the
    /// cast gives null and nothing is closed.
    /// </summary>
    public void CleanupTruckEdit()
    {
        onboardingProvider.BumpCurrentState();
        pellumCameraController.MainBrain.Enabled = true;
        FadeInterface(1f, InterfaceFadeSeconds);
        (popupManager2.GetActivePanel() as CustomizePopup)?.OnCloseButton();
    }

    public void OnTruckArrive() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Truck_In_Play);

    public void OnTransitionAppear() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Trans_To_New_Location_Play);

    public void OnTransitionDissapear() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Trans_New_Location_In_Play);

    public void OnUpperText() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Location_Txt_In_Play);

    public void OnBottomText() => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Location_Description_Txt_In_Play);

    /// <summary>The films' canvas lies over the blocker, which is up while they play, and has one of its own.</summary>
    internal static void Build(SceneObject root)
    {
        var director = root.Add<MetaCinematicDirector>();
        var canvas = root.AddCanvas("Films", UiOrder.Blocker + 1);
        canvas.AddBlocker();
        director.screens = canvas.AddRect("Screens").Fill();
        director.dummyTruck = StreetStagecraft.AddCoveredTruck(root).Hidden();
        director.skipButton = SkipButton.AddTo(canvas);
        director.skipButton.Clicked += director.SkipCinematic;
        director.paintButton = canvas
            .AddPill("PAINT IT!", Hue.Green, director.OnPaintButtonPressed, 520f, 170f)
            .Named(PaintButtonName)
            // On the dust sheet, clear of the faces below it.
            .Bottom(1000f)
            .Breathing()
            .PoppingIn()
            .Hidden();
        // These signals have the same answer in every film; Mid and Done are added film by film in
        // Prepare. The films name their cues with nameof on the same methods, so signal and method
        // names stay in step.
        root.Add<SignalReceiver>()
            .AddReaction(Started, () => director.UncoverTheScene().Forget())
            .AddReaction(nameof(OnTruckArrive), director.OnTruckArrive)
            .AddReaction(nameof(OnTransitionAppear), director.OnTransitionAppear)
            .AddReaction(nameof(OnTransitionDissapear), director.OnTransitionDissapear)
            .AddReaction(nameof(OnUpperText), director.OnUpperText)
            .AddReaction(nameof(OnBottomText), director.OnBottomText);
    }

    protected override void OnUpdate()
    {
        // The shadow mask is drawn on request only, and the truck's shadow has to move with it.
        if (CurrentDirector is { IsPlaying: true })
            ShadowMaskRenderFeature.Render();
    }

    protected override void OnDestroy()
    {
        // The first check has to come first: Begin injects the managers, so a director that has
        // not prepared a film may have none to ask. Otherwise this gives back the interface that
        // Prepare hid, unless the managers are already gone.
        if (CurrentDirector is not null && screenManager.IsAlive() && hudManager.IsAlive())
            FadeInterface(1f, InterfaceFadeSeconds);
    }

    private void Begin(string tutorialId, int trackingOrdinal, string funnel)
    {
        tracking = (tutorialId, trackingOrdinal, funnel);
        // The injected fields are null until this call, so an entry method has to call Begin
        // before it touches a service.
        this.Inject(InjectionContainers.Meta);
        narrativeTutorialTracker.ResetTime();
    }

    private void Announce()
    {
        StreamlineMarker.Mark("MetaCinematic begins");
        Track(MetaCinematicTrackingStep.cinematicStarted);
    }

    /// <summary>The camera's track and the heroine's follow the truck's.</summary>
    private CinematicPlayer PrepareWithTruck(StreetFilm film, int truckTrack, Action mid)
    {
        Announce();
        // Three numbers in a row start at truckTrack: 4, 5 and 6 for ClaimReward, 3, 4 and 5 for
        // DriveUp. The same bindings are made for a film that lacks some of these tracks, as Vorra
        // lacks 4 and 5.
        return Prepare(
                film,
                mid,
                done: () => StartRoutine(Finish(() => Track(MetaCinematicTrackingStep.cinematicCompleted)))
            )
            .Bind(1, this)
            .Bind(truckTrack, truckController.GetTruckAnimator()!)
            .Bind(truckTrack + 1, pellumCameraController.GetDefaultCameraAnimator())
            .Bind(truckTrack + 2, Heroine)
            .Bind(SheetTrack, dummyTruck);
    }

    /// <summary>
    /// Builds the screen and its player but does not start it: the callers bind the rest of their
    /// tracks to the returned player and then call Play.
    /// </summary>
    private CinematicPlayer Prepare(StreetFilm film, Action? mid, Action done)
    {
        var receiver = SceneObject.Require<SignalReceiver>();
        // The receiver serves one film after another. Without this, OfferPaint would still answer
        // Done at the end of Vorra and show the button again.
        receiver.RemoveReactions(Done);
        receiver.AddReaction(Done, done).AddReaction(Mid, () => mid?.Invoke());

        // The previous screen is switched off here and not at its film's end, so Restoration's
        // last picture stays up behind the paint button.
        CurrentDirector?.SceneObject.SetActive(false);
        var screen = screens.AddRect("Film").Fill().With(film.AddTitles);
        screen.Attach(new LuvraEventListener());
        CurrentDirector = screen.SceneObject.AddCinematic(film.Cinematic);
        // Without a mechanic in the scene Dorvik's track stays unbound. The garage films have no
        // such track, as a double plays him there.
        if (Scenes.FindOfType<StreetMechanic>() is { } dorvik)
            CurrentDirector.Bind(DorvikTrack, dorvik);
        // Both stay invisible until CleanupTruckEdit or OnDestroy fades them back in.
        screenManager.Group().Alpha = hudManager.Group().Alpha = 0f;
        return CurrentDirector;
    }

    /// <summary>
    /// Answers Started. The music check has to come before the loading screen is hidden, since it
    /// asks whether that is still showing.
    /// </summary>
    private async Task UncoverTheScene()
    {
        // A player who comes from start-up has missed the outro, which begins the street's music.
        if (popupManager2.IsShowing(PopupId.LoadingScreen))
            audioService.PlayMetaMusicForTruck(metaViewController.CurrentStreetCorner);
        await popupManager2.HidePopupAsync(PopupId.LoadingScreen);
        await popupManager2.HidePopupAsync(PopupId.OnboardingLoadPopup, animate: false);
    }

    /// <summary>
    /// Answers Mid in ClaimReward and DriveUp without being awaited: the film plays on while the
    /// landing screen and the street corner change, and Finish waits for that screen before it
    /// reports the end. The neutral poses and the preset undo what LandIn set on Pemma.
    /// </summary>
    private async Task BringTheTruck()
    {
        Heroine.SetBodyPose(CharacterAnimationState.NEUTRAL);
        Heroine.SetFacePose(CharacterAnimationState.NEUTRAL);
        characterProvider.SetAnimationPreset(AnimationPreset.Gameplay);
        eventService.Trigger(new ShowTruckEvent());
        await metaViewController.ShowLandingScreen(showTopBar: true);
        await metaViewController.SwapStreetCornerEnvironment();
    }

    /// <summary>
    /// Answers Restoration's Done. The camera brain stays off from here until CleanupTruckEdit, so
    /// a way out that passes by Vorra's Mid would have to switch it on itself.
    /// </summary>
    private void OfferPaint()
    {
        paintButton.SceneObject.SetActive(true);
        pellumCameraController.MainBrain.Enabled = false;
    }

    private void PaintTheTruck()
    {
        truckController.LoadTruckBodyColor(PellumItemType.TruckBodyColorAppleRed, TruckLoadContext.Select);
        customizationStorage.Update(TruckCustomizationCategory.Paint, PellumItemType.TruckBodyColorAppleRed);
    }

    /// <summary>A skip can bring the end before the street is back, and the tutorial that follows needs that.</summary>
    private IEnumerator Finish(Action trackCompletion)
    {
        yield return Wait.Until(() =>
            screenManager.IsShowing(ScreenId.LandingScreen) && !Scenes.FindOfType<TransitionScreen>().IsAlive()
        );
        // Interactions are blocked before the event goes out, so that no input comes between the
        // film's end and whatever answers it. Nothing in this class unblocks them.
        uiService.BlockInteractions();
        eventService.Trigger(new CinematicDone());
        trackCompletion();
        StreamlineMarker.Mark("MetaCinematic ends");
    }

    private void FadeInterface(float alpha, float seconds)
    {
        screenManager.Group().FadeTo(alpha, seconds);
        hudManager.Group().FadeTo(alpha, seconds);
    }

    private void Track(MetaCinematicTrackingStep step) =>
        narrativeTutorialTracker.Track(step, tracking.TutorialId, tracking.Ordinal, tracking.Funnel);
}
