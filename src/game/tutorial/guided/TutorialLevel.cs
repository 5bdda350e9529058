using Pellum.Board;
using Pellum.Level;
using Pellum.MetaGame;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Tutorial;

/// <summary>What a script steers of the level it leads: the board, the cells it allows and whether the board is open.</summary>
/// <param name="EnabledPieces">The only cells that the player may touch; empty allows all.</param>
/// <param name="OpenBoard">Opens the board to the player, or closes it.</param>
public sealed record GuidedBoard(LevelCore Core, List<byte4> EnabledPieces, Action<bool> OpenBoard, int LevelNumber);

/// <summary>Leads the player through a <see cref="TutorialScript"/>: one allowed move, a hand and a hint at a time.</summary>
public sealed class TutorialLevel
{
    private readonly GuidedBoard board;
    private readonly IPellumTutorialService tutorialService;
    private readonly RevampConfig config;
    private readonly NarrativeTutorialTracker? tracker;
    private readonly SceneObject root;
    private readonly GrayBoxes grayBoxes;
    private readonly HandAnimation hand;
    private readonly SwitcherFadeController? fade;
    private int currentStep;

    /// <param name="tracker">Null for a player past the onboarding, who is neither tracked nor shown the hand.</param>
    public TutorialLevel(
        TutorialScript script,
        GuidedBoard board,
        IPellumTutorialService tutorialService,
        RevampConfig config,
        NarrativeTutorialTracker? tracker
    )
    {
        (Script, this.board, this.tutorialService, this.config, this.tracker) = (
            script,
            board,
            tutorialService,
            config,
            tracker
        );
        root = board.Core.Board.SceneObject.AddChild(nameof(TutorialLevel));
        grayBoxes = root.Add(
            new GrayBoxes { SortingOrder = BoardOrder.Arrivals, SharedMaterial = BoardMaterials.Item }
        );
        hand = HandAnimation.AddTo(root);
        fade = board.Core.SceneObject.GetInChildren<SwitcherFadeController>();

        if (script.FirstPop == TutorialFirstPop.HelpChef)
            tracker?.Track(NarrativeOnboardingTrackingStep.helpTheChef);
        tutorialService.StartTutorialStateReset();
    }

    /// <summary>Raised once, when the board is at rest after the last step.</summary>
    public event Action? StepsDone;

    public TutorialScript Script { get; }

    /// <summary>Null once all steps have been made.</summary>
    public TutorialStep? CurrentStep => Script.Steps.ElementAtOrDefault(currentStep);

    private List<byte4> EnabledPieces => board.EnabledPieces;

    /// <summary>Whether a move, in either direction, is the one that is being taught.</summary>
    public bool EvaluateHint(BoardMove move) =>
        CurrentStep is { } step && (step.Move == move || step.Move == new BoardMove(move.To, move.From));

    /// <summary>Prepares the next step on the board at rest. After a swap that went back, things stay as they are.</summary>
    public void SetupStep(bool invalidMatch)
    {
        board.OpenBoard(true);
        if (invalidMatch)
            return;

        if (tutorialService.FirstLevelStateFetch() < Script.Steps.Length)
        {
            fade?.FadeSwitcher();
            tutorialService.PopGameplayTutorial(Script.FirstPop, config.NewOnboardingLevels, board.LevelNumber);
        }

        EnabledPieces.Clear();
        if (CurrentStep is { } step)
            Restrict(step);
        else
            Interlocked.Exchange(ref StepsDone, null)?.Invoke();
    }

    public void CommittedCallback()
    {
        if (Script.FirstPop == TutorialFirstPop.HelpChef && currentStep == 0)
            tracker?.Track(NarrativeOnboardingTrackingStep.playerMatched);
        if (tracker is not null)
            tutorialService.TrackAction(Script.FirstPop, board.LevelNumber);

        // The same two cells swapped again during the cascade would count as the next step, and skip it.
        if (CurrentStep is { StepType: TutorialStepType.MatchHighLight })
            board.OpenBoard(false);
        if (CurrentStep is not null)
            currentStep++;
        TakeDownStep();
    }

    public void Clear()
    {
        TakeDownStep();
        EnabledPieces.Clear();
        root.Destroy();
    }

    private void Restrict(TutorialStep step)
    {
        var voids = SwitcherSnapshot.FetchVoidPositions();
        var cells = (
            from y in Enumerable.Range(0, BOARD_SIZE_Y)
            from x in Enumerable.Range(0, BOARD_SIZE_X)
            select SwitcherUtil.Cell(x, y)
        ).Where(cell => !voids.Contains(cell.x, cell.y));

        if (step.StepType == TutorialStepType.FullHighlight)
        {
            EnabledPieces.AddRange(cells);
            return;
        }

        grayBoxes.Cover(cells.Except(step.Highlight));
        EnabledPieces.Add(step.Move.From);
        if (step.StepType == TutorialStepType.ObjectHighLight)
            return;

        EnabledPieces.Add(step.Move.To);
        if (config.ShowOnboardingHand && tracker is not null)
            hand.Show(step.Move);
    }

    private void TakeDownStep()
    {
        fade?.ExposeSwitcher();
        tutorialService.ResetPopup();
        hand.Hide();
        grayBoxes.Uncover();
    }
}
