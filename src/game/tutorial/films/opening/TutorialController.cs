/*
 * Runs the opening in a fixed order: AddTo builds films and set, Setup borrows the level's objects
 * and plays the intro, CinematicDone starts the level, OnLevelFinished plays the outro, and
 * ExitToMeta leaves for the street. Both films go through Play, which binds the tracks and starts
 * a routine that calls the next step once the film has ended. The count in numCinematicsDone picks
 * the film and the tracking steps. Teardown undoes the borrowing through giveBack.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.MetaGame.NarrativeOnboardingTrackingStep;

namespace Pellum.Tutorial;

/// <summary>
/// Plays the opening level inside a film: an intro that hands over to the board, and an outro that hands over to the
/// street. It borrows the level's camera and chef for its own set, and gives them back in <see cref="Teardown"/>.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>
    /// Restaurant.Shot computes positions from the focal length and vertical shift, and
    /// BorrowCamera sets them on the camera; if the two differed, the shots would be framed
    /// wrongly.
    /// </summary>
    public const float CINEMA_FOCAL_LENGTH = 43.37f;
    public const float CINEMA_LENS_SHIFT_X = 0f;
    public const float CINEMA_LENS_SHIFT_Y = -0.11f;

    /// <summary>
    /// Filled by the Inject call in Setup, like the other injected fields, so nothing may read them
    /// before that.
    /// </summary>
    [Inject]
    private readonly LevelScenery scenery = null!;

    [Inject]
    private readonly GameUIView gameUiView = null!;

    [Inject]
    private readonly PellumGameController pellumGameController = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly PopupManager2 popupManager2 = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly NarrativeTutorialTracker narrativeTutorialTracker = null!;

    [Inject]
    private readonly BoosterConfigProvider boosterConfigProvider = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    private readonly Restaurant set;
    private readonly CinematicPlayer[] directors;
    private readonly SkipButton skipButton;
    private Character chef = null!;
    /// <summary>
    /// The three undo steps chained into one delegate; null before Setup and after Teardown.
    /// </summary>
    private Action? giveBack;
    /// <summary>
    /// 0 until the intro has ended, 1 until the outro has, then 2, which Director clamps to the
    /// last film.
    /// </summary>
    private int numCinematicsDone;
    private bool wasSkipped;

    private TutorialController(Restaurant set, CinematicPlayer[] directors, SkipButton skipButton) =>
        (this.set, this.directors, this.skipButton) = (set, directors, skipButton);

    /// <summary>The player of the film that is running, or is the next to.</summary>
    public CinematicPlayer Director => directors[Math.Min(numCinematicsDone, directors.Length - 1)];

    private Camera BattlefieldCamera => scenery.Cameras.BattlefieldCamera;
    private Transform SwitcherTransform => scenery.Cameras.SwitcherTransform;

    public static TutorialController AddTo(SceneObject parent)
    {
        var root = parent.AddChild(nameof(TutorialController));
        var canvas = root.AddCanvas("Films", UiOrder.OnTop);
        CinematicPlayer[] directors =
        [
            AddScreen(OpeningFilms.Intro, OpeningFilms.AddIntroTitles),
            AddScreen(OpeningFilms.Outro, OpeningFilms.AddOutroTitles),
        ];
        return root.Add(new TutorialController(Restaurant.Build(root), directors, SkipButton.AddTo(canvas)));

        CinematicPlayer AddScreen(Cinematic film, Action<Component> addTitles)
        {
            var screen = canvas.AddRect("Film").Fill().Hidden().With(addTitles);
            screen.Attach(new LuvraEventListener());
            return screen.SceneObject.AddCinematic(film);
        }
    }

    public void Setup(ViewContext viewContext, SceneObject pellumGameRoot)
    {
        this.Inject(InjectionContainers.PellumGame);
        chef = viewContext.Chef;
        gameUiView.LevelWonShown += GameUiView_LevelWonShown;
        skipButton.Clicked += SkipCinematic;
        SceneObject.Add<SignalReceiver>().AddReaction(OpeningFilms.PauseSignal, TimelinePause);
        // Needs the injected scenery and the chef, and comes before Play so that the film starts
        // with its own camera, chef and cabinet in place.
        giveBack = BorrowChef() + BorrowCamera(pellumGameRoot.Transform) + BorrowBackdrop();

        cameraController.ActivateCamera(false);
        // Started before the loading screen is told to hide, so the film is already there behind
        // it.
        Play(firstCutsceneStarted, CinematicDone);
        popupManager2.HidePopupAsync(PopupId.LoadingScreen).Forget();
    }

    /// <summary>What leaving the won level does in place of going straight to the street.</summary>
    public void OnLevelFinished()
    {
        popupManager2.HidePopupAsync(PopupId.LevelGameWon, animate: false).Forget();
        onboardingProvider.BumpCurrentState();
        pellumGameController.StopTutorialMusic();
        narrativeTutorialTracker.Track(endMinusOneLevelNextClicked);
        gameUiView.HideWinPopup();
        // The count is 1 once the intro has ended, so Director is the outro here.
        Play(secondCutsceneStarted, ExitToMeta);
    }

    public void SkipCinematic()
    {
        // Set before the jump: a skip at 3 seconds passes the pause signal at 6.5, and
        // TimelinePause would otherwise stop the film there.
        wasSkipped = true;
        // The film may be held at speed 0, in which case it would not reach its end.
        TimelineResume();
        skipButton.Skip(audioService);
        narrativeTutorialTracker.Track(numCinematicsDone == 0 ? firstCutsceneSkipped : secondCutsceneSkipped);
    }

    /// <summary>Holds the film until the next press. A skip passes the signal too, and must not be held up by it.</summary>
    public void TimelinePause() => Director.Speed = wasSkipped ? 1f : 0f;

    public void TimelineResume() => Director.Speed = 1f;

    /// <summary>Strikes the set, wherever the films have got to.</summary>
    public void Teardown()
    {
        // Comes before Director.Stop, or the waiting routine could take the stop for the film's
        // end and start the next step.
        StopAllRoutines();
        Director.Stop();
        gameUiView.LevelWonShown -= GameUiView_LevelWonShown;
        pellumGameController.StopTutorialMusic();
        pellumGameController.Sound.StopTutorialAmbience();
        // Runs the undo steps once at most, and before Destroy, since the camera still hangs on
        // the set's crane and would go with it.
        Interlocked.Exchange(ref giveBack, null)?.Invoke();
        SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        // Resumes a held film. At other times the speed is 1 already, and the press is not
        // remembered for a later pause.
        if (Input.PointerWentDown)
            TimelineResume();
    }

    private void GameUiView_LevelWonShown() => audioService.TriggerEvent(LuvraEventsEnums.G_Com_Stinger_Win_Play);

    private void Play(NarrativeOnboardingTrackingStep started, Action whenDone)
    {
        var restaurant = set.Crane.Parent!.SceneObject;
        // The intro's UI track switches it on again at 9.2; the outro has no such track.
        gameUiView.SceneObject.SetActive(false);
        narrativeTutorialTracker.Track(started);
        StreamlineMarker.Mark("Cinematic begins");
        (skipButton.Film, wasSkipped) = (Director, false);
        Director.SceneObject.SetActive(true);
        Director
            .Bind(IntroIndex.Camera, BattlefieldCamera)
            .Bind(IntroIndex.UI, gameUiView)
            .Bind(IntroIndex.Chef, chef)
            .Bind(IntroIndex.Switcher, SwitcherTransform.SceneObject)
            .Bind(IntroIndex.Signal, this)
            .Bind(OpeningFilms.BackdropTrack, scenery.Backdrop)
            .Bind(OpeningFilms.SetTrack, restaurant)
            .Bind(OpeningFilms.MordeckTrack, restaurant.FindPart("Mordeck")!)
            .Bind(OpeningFilms.TitlesTrack, Director)
            .Play();
        // Has to follow Play, as the routine stops waiting as soon as the player is not playing.
        StartRoutine(OnCinematicDone(whenDone));
    }

    private IEnumerator OnCinematicDone(Action action)
    {
        yield return Wait.While(() => Director.IsPlaying);
        StreamlineMarker.Mark("Cinematic ends");
        narrativeTutorialTracker.Track(numCinematicsDone == 0 ? firstCutsceneCompleted : secondCutsceneCompleted);
        // Counted after the tracking, which reads 0 as the intro, and before the action, so that
        // whatever runs next finds the next film in Director.
        numCinematicsDone++;
        action();
    }

    private void CinematicDone()
    {
        // Advances only from BeforeLevelOne, so a player already past that state is not moved on
        // again.
        if (onboardingProvider.GetCurrentState() == OnboardingState.BeforeLevelOne)
            onboardingProvider.BumpCurrentState();
        pellumGameController.ToggleInput(true);
        pellumGameController.SetupTutorialLevel();
        pellumGameController.PlayTutorialMusic();
        boosterConfigProvider.InitializeBoosterConfig();
    }

    private void ExitToMeta()
    {
        popupManager2.ShowPopupAsync(PopupId.OnboardingLoadPopup, showAsChild: false, animate: false).Forget();
        pellumGameController.OnLeave();
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Music_Play);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Amb_Busy_Street_Play);
    }

    private Action BorrowChef()
    {
        var figure = chef.Transform;
        var before = (figure.Position, figure.Rotation, figure.LocalScale);
        (figure.Position, figure.Rotation, figure.LocalScale) = (
            set.ChefMark.Position,
            set.ChefMark.Rotation,
            set.ChefMark.LocalScale
        );
        chef.Animator!.Graph = OpeningFilms.Cooking;
        return () =>
        {
            (figure.Position, figure.Rotation, figure.LocalScale) = before;
            chef.SetController(AnimationPreset.Gameplay);
        };
    }

    private Action BorrowCamera(Transform home)
    {
        var (camera, eye) = (BattlefieldCamera, BattlefieldCamera.Transform);
        var before = (eye.Position, eye.Rotation, camera.FocalLength, camera.LensShift);
        eye.SetParent(set.Crane);
        (eye.Position, eye.Rotation) = (set.CameraReference.Position, set.CameraReference.Rotation);
        (camera.FocalLength, camera.LensShift) = (
            CINEMA_FOCAL_LENGTH,
            new Vector2(CINEMA_LENS_SHIFT_X, CINEMA_LENS_SHIFT_Y)
        );
        return () =>
        {
            // Leaves the set first; the world position and rotation written next then hold under
            // the new parent.
            eye.SetParent(home);
            (eye.Position, eye.Rotation, camera.FocalLength, camera.LensShift) = before;
        };
    }

    /// <summary>
    /// The cabinet stays on the level's backdrop between the films too, so the backdrop can stand
    /// in for the set's own. The undo also reverses what the outro leaves behind: the board at
    /// BoardAway and the backdrop inactive.
    /// </summary>
    private Action BorrowBackdrop()
    {
        var (backdrop, before) = (scenery.Backdrop, scenery.Backdrop.Sprite);
        backdrop.Sprite = Sprite.Get(Restaurant.Cabinet);
        return () =>
        {
            (backdrop.Sprite, SwitcherTransform.Position) = (before, BoardStage.Origin);
            backdrop.SceneObject.SetActive(true);
        };
    }

    /// <summary>The tracks of a film that act on the level's own objects.</summary>
    public static class IntroIndex
    {
        /// <summary>
        /// Numbers 0 and 6 to 10 are taken in OpeningFilms, so a new track needs another one, and a
        /// bind in Play if it acts on an object.
        /// </summary>
        public const int Camera = 1;
        public const int UI = 2;
        public const int Chef = 3;
        public const int Switcher = 4;
        public const int Signal = 5;
    }
}
