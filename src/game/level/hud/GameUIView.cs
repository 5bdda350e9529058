/*
 * Drives the HUD that LevelHud.Build assembles, passing each call from the level on to the
 * counters, banners, masks and menus it holds. Setup comes first because it injects the fields the
 * rest relies on; SetupUIView then loads one level's figures and keeps its game mode, which the
 * start banner and the flying goal icons read later. The banners share one full-screen mask that
 * is handed to them from here, and after the out-of-moves banner it stays up until a later call
 * takes it down. Teardown stops the widgets and clears the mask and the vignette.
 */
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The HUD of a level: its counters, masks and banners. It only reacts; the level's controller calls it.</summary>
public sealed partial class GameUIView : BrinmoEntity
{
    private const float FadeSeconds = 0.5f;

    [Inject]
    private readonly SwitcherUiView switcherUiView = null!;

    [Inject("SwitcherCamera")]
    private readonly Camera switcherCamera = null!;

    [Inject("BattlefieldCamera")]
    private readonly Camera battlefieldCamera = null!;

    [Inject]
    private readonly PellumGameModeCollection gameModes = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    [Inject]
    private readonly SwitcherLevel switcherLevel = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    /// <summary>
    /// Set in SetupUIView; StartLevelSwipe and InvokeVisualAction would otherwise work with the
    /// default value.
    /// </summary>
    private GameMode gameMode;

    /// <summary>
    /// Raised once the banner has been set going, while the done callback given to OutOfMoves waits
    /// until it has left.
    /// </summary>
    public event Action? OutOfMovesShown;

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The top row, which slides away before the last blast.</summary>
    public required CanvasGroup InGameHud { get; init; }
    public required MovesCounter Moves { get; init; }
    public required GoalCounter Goal { get; init; }
    public required CoinCollectionSystem Coins { get; init; }
    public required Label LevelNumberText { get; init; }
    public required Button PauseButton { get; init; }
    public required GameplayNavigationButtons GameplayNavigationButtons { get; init; }
    public required Image FullScreenMask { get; init; }
    public required SceneObject FullScreenVignetteMask { get; init; }
    public required GameUISwipe GameUISwipe { get; init; }
    public required LevelGoalSwipe LevelGoalSwipe { get; init; }
    public required EndLevelScreenView EndLevelScreenView { get; init; }
    public required CheatMenu CheatMenu { get; init; }

    public override int GetBinding() => (int)SwitcherTags.Ui;

    public void Setup()
    {
        // Has to precede the widget setup below, which already uses the injected camera.
        this.Inject(InjectionContainers.PellumGame);
        SceneObject.SetActive(true);
        CanvasGroup.KillTweens();
        CanvasGroup.DoFade(1f, duration: 1f, delay: 0.5f);
        CanvasGroup.Interactable = true;
        InGameHud.At(0f, 0f);
        ShowGameHud(true);
        ShowFullscrenMask(false);

        Coins.Setup(switcherCamera);
        EndLevelScreenView.Setup();
        LevelGoalSwipe.Setup();
        GameplayNavigationButtons.Setup();
        RegisterToSystem();
    }

    public void SetupUIView(GamePlayLevelContext context)
    {
        // Stored before the goal's icon is looked up by it further down.
        gameMode = context.GetGameMode();
        SetMovesLeft(context.Level.Level.Settings.MovesLimit);
        SetupScoreCounter(context.Level.GetGameModeObjectives());
        SetupLevelNumber(context.LevelNumber);
        Goal.GoalImage.SetSprite(gameModes.GetGameMode(gameMode).Icon);
        cameraController.SwapCamera(PellumCameraStates.Gameplay);
        cameraController.ActivateCamera(false);
        PauseButton.Interactable = true;
    }

    /// <summary>Stops all that the level has set going: none of its callbacks runs after this.</summary>
    public void Teardown()
    {
        StopCelebration();
        Moves.Teardown();
        Goal.Teardown();
        Coins.Teardown();
        GameUISwipe.Teardown();
        LevelGoalSwipe.Teardown();
        EndLevelScreenView.Teardown();
        EndLevelScreenView.Showing = false;
        CheatMenu.Close();
        // A banner killed midway never reaches the step that hides the mask, which would then go
        // on stopping touches.
        ShowFullscrenMask(false);
        ShowEGPVignette(false);
    }

    public void ResetUiSystem() => RegisterToSystem();

    /// <summary>
    /// Hands every action to the switcher's view first; a scored point also sends a goal icon
    /// flying. Its start is local to the level, so it goes through world space to screen space
    /// before the depth is dropped.
    /// </summary>
    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        switcherUiView.InvokeVisualAction(action, currentTick);
        if (action.VisualIndex != PellumVisualActions.UI.PointScored)
            return;

        var cell = switcherLevel.Transform.TransformPoint(action.StartPos);
        Goal.FlyIcon(switcherCamera.WorldToScreenPoint(cell).XY(), gameMode);
    }

    public void SetMovesLeft(int movesLeft) => Moves.SetMovesLeft(movesLeft);

    /// <summary>Writes the number and leaves the warning pulse as it is.</summary>
    public void SetMovesCounter(int movesLeft) => Moves.Write(movesLeft);

    public void SetupScoreCounter(int gameModeObjective) => Goal.Restart(gameModeObjective);

    public void SetupLevelNumber(int levelNumber)
    {
        // The plate stays hidden up to and including NarrativeLevelOne; any later state shows it,
        // level 12 as "LVL 12".
        var isNumbered = onboardingProvider.GetCurrentState() > OnboardingState.NarrativeLevelOne;
        LevelNumberText.Text = isNumbered ? FormattableString.Invariant($"LVL {levelNumber}") : "";
        // Switches the label's parent, so that the plate goes with the text rather than standing
        // empty.
        LevelNumberText.Transform.Parent!.SceneObject.SetActive(isNumbered);
    }

    /// <summary>
    /// Needs SetupUIView to have run, for the mode and the goal amount. When the banner has left,
    /// the goal boxes are highlighted and then the tutorial callback runs, if there is one;
    /// doneCallback waits for the mask to fade as well.
    /// </summary>
    public void StartLevelSwipe(Action? doneCallback, Action? tutorialCallback)
    {
        var mode = gameModes.GetGameMode(gameMode);
        GameUISwipe.StartLevel(
            FullScreenMask,
            mode,
            Goal.GoalAmount,
            PostSwipeHighlight + tutorialCallback,
            doneCallback
        );
    }

    /// <summary>Points out the goal boxes on the board, if it has any.</summary>
    public void PostSwipeHighlight()
    {
        var boxes = Scenes.FindAllOfType<OctopusBlockerView>();
        if (boxes.Count > 0)
            Goal.Highlight(boxes);
    }

    /// <summary>
    /// The mask is still up when done runs, so something must follow that lowers it, such as
    /// EGPPlayOn, EGPShowBoard or Teardown.
    /// </summary>
    public void OutOfMoves(Action? done)
    {
        GameUISwipe.OutOfMoves(FullScreenMask, done);
        OutOfMovesShown?.Invoke();
    }

    public void NoPossibleMoves(Action? done) => GameUISwipe.NoPossibleMoves(done, FullScreenMask);

    public void ShowReshuffleSwipe(Action? onDone) => GameUISwipe.Shuffle(onDone, FullScreenMask);

    public void ShowGameHud(bool show)
    {
        // Ends a fade still under way, so that two of them don't pull the alpha in opposite
        // directions.
        InGameHud.KillTweens();
        InGameHud.DoFade(show ? 1f : 0f, FadeSeconds);
    }

    /// <summary>
    /// The mask itself switches at once, but SoftMask's shade follows at 4 per second: from 0.85 to
    /// clear takes about 0.21 seconds.
    /// </summary>
    public void ShowFullscrenMask(bool show) => FullScreenMask.SceneObject.SetActive(show);

    public void DisableFullScreenMasks() => ShowFullscrenMask(false);

    public void ShowEGPVignette(bool show) => FullScreenVignetteMask.SetActive(show);

    public void EGPPlayOn(int movesLeft)
    {
        SetMovesLeft(movesLeft);
        Moves.Sparkle();
        ShowFullscrenMask(false);
    }

    public void EGPShowBoard()
    {
        ShowFullscrenMask(false);
        ShowEGPVignette(true);
    }

    public void ShowGameNavigation() => GameplayNavigationButtons.SceneObject.SetActive(true);

    public void RegisterOnQuit(Action? onQuit) => GameplayNavigationButtons.RegisterOnQuit(onQuit);

    /// <summary>
    /// Returns without waiting for the popups to close.
    /// </summary>
    public void ForceDisablePopups() => popupManager.CloseAll().Forget();

    public void SetupCheatMenu() => CheatMenu.ShowOpener();

    public void ToggleCheatMenu() => CheatMenu.Toggle();
}
