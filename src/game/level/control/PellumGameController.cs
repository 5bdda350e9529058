using Pellum.MetaGame;
using Pellum.Tutorial;

namespace Pellum.Level;

/// <summary>
/// Plays a level with the player: the scene's component that hands the engine's frames to the turns of the level, hosts
/// its waiting steps, and offers the scene around it one place to start, steer and end the level. The level's phases
/// belong to <see cref="LevelPhases"/>; each call here goes to the part that the call concerns.
/// </summary>
public sealed class PellumGameController : GameController, IPausableLevel, ILevelRoutines
{
    private const long ScriptedMoveTimeoutMs = 1_500_000;

    [Inject]
    private readonly LevelSetup setup = null!;

    [Inject]
    private readonly LevelOpening opening = null!;

    [Inject]
    private readonly LevelTurns turns = null!;

    [Inject]
    private readonly LevelEnding ending = null!;

    [Inject]
    private readonly LevelResults results = null!;

    [Inject]
    private readonly LevelTutorial tutorial = null!;

    [Inject]
    private readonly LevelRound round = null!;

    [Inject]
    private readonly LevelHint hint = null!;

    /// <summary>Raised after each move, with the item that was moved and the one that it was swapped with.</summary>
    public event Action<SwitcherItem, SwitcherItem?>? CommittedMove
    {
        add => turns.CommittedMove += value;
        remove => turns.CommittedMove -= value;
    }

    /// <summary>Raised when a press begins on the open board.</summary>
    public event Action? AnyInputMade
    {
        add => turns.AnyInputMade += value;
        remove => turns.AnyInputMade -= value;
    }

    [Inject]
    public LevelPhases Phases { get; private set; } = null!;

    public LevelCore Core => Phases.Core;
    public InputGate Gate => Phases.Gate;
    public SwapController SwapController => Phases.Swaps;
    public SwitcherHintSystem Hints => Phases.Hints;

    [Inject]
    public AutoPlaySystem AutoPlay { get; private set; } = null!;

    [Inject]
    public LevelStatistics Statistics { get; private set; } = null!;

    [Inject]
    public PellumGameSoundExtension Sound { get; private set; } = null!;

    /// <summary>The level that is being played, or was last.</summary>
    public GamePlayLevelContext Context => round.Context;

    public InputState InputState => Phases.InputState;

    public bool IsBetweenTurns => Phases.IsBetweenTurns;
    public int LevelNumber => Context.LevelNumber;

    /// <summary>Whether a script leads the player through this level. Its boosters then wait for <see cref="TutorialStepsDone"/>.</summary>
    public bool IsTutorialLevel => tutorial.IsTutorialLevel;

    /// <summary>The films around the opening level, while that is up.</summary>
    public TutorialController? Opening
    {
        get => tutorial.Opening;
        set => tutorial.Opening = value;
    }

    /// <summary>The script while it runs.</summary>
    public TutorialLevel? CurrentTutorialLevel => tutorial.CurrentTutorialLevel;

    public void SetPaused(bool paused)
    {
        Phases.Hold(InputLocks.Paused, paused);
        if (paused)
            RaisePause();
        else
            RaiseResume();
    }

    /// <summary>Lets a script open or close the board. The level's own reasons for closing it hold either way.</summary>
    public void ToggleInput(bool on) => Phases.Hold(InputLocks.Script, !on);

    public override bool SwapDoneCallback(BoardMove move) => turns.Commit(move);

    /// <summary>Makes a move for a script, and ends when the board is at rest again.</summary>
    public IEnumerator MakeMove(BoardMove move)
    {
        SwapDoneCallback(move);
        yield return new WaitUntilOrTimeout(() => Core.VaskloState == VaskloState.Idle, ScriptedMoveTimeoutMs, this);
    }

    public void MakeMoveCommand(int x, int y, int x2, int y2) => StartRoutine(MakeMove(new(x, y, x2, y2)));

    public void MakeTapCommand(int x, int y) => StartRoutine(MakeMove(BoardMove.Tap(x, y)));

    /// <summary>One of the swaps that match without a locked piece; the default when there is none.</summary>
    public MatchFound FindPossibleMatch(int matchIndex) =>
        PossibleMoves.Search(allowLocks: false).Matches.ElementAtOrDefault(matchIndex);

    public void VaskloSplunkStatsReport() => turns.ReportRunTime();

    /// <summary>Counts as the player having touched the board. A press between turns drops the hint until the next turn.</summary>
    public void NoteInput() => turns.NoteInput();

    public override string GetReplay() => AutoPlay.GetReplay();

    /// <summary>Arms a hint for the board at rest. A board without a move is reshuffled or, failing that, lost.</summary>
    public void InitHint() => hint.ArmOrLose();

    /// <summary>Shows the scene and the HUD of a level whose board is yet to be built.</summary>
    public void GameAwake(GamePlayLevelContext context) => setup.GameAwake(context);

    /// <summary>Builds the level and opens it with its banner.</summary>
    public async Task GameStart(GamePlayLevelContext context)
    {
        if (!await setup.GameStart(context))
            return;

        AutoPlay.Start(context, this);
        RaiseStart();
    }

    /// <summary>Builds the opening level, with no banner. Its script opens the board with <see cref="ToggleInput"/>.</summary>
    public void FirstRunStart() => setup.FirstRunStart();

    public void TutorialStepsDone() => opening.TutorialStepsDone();

    /// <summary>Takes down whatever is set up, in whatever state it is.</summary>
    public void GameExit(bool unloadTruck) => setup.GameExit(unloadTruck);

    /// <summary>Builds the level again where it stands.</summary>
    public void ResetAndLoadNewLevel() => setup.ResetAndLoadNewLevel();

    /// <summary>Starts the level's script, if it has one, and opens the board for its first step.</summary>
    public void SetupTutorialLevel() => opening.SetupTutorialLevel();

    public void PlayTutorialMusic() => tutorial.PlayMusic();

    public void StopTutorialMusic() => tutorial.StopMusic();

    /// <summary>Ends play as won: the moves left become power-ups, and those go off.</summary>
    public void WinLevel() => Phases.Win(blast: true);

    /// <summary>Ends play as won, pays for the power-ups that the last blast would have had, and skips the blast.</summary>
    public void WinWithoutLastBlast() => Phases.Win(blast: false);

    /// <summary>Ends play as lost, and offers more moves.</summary>
    public void RunOutOfMoves() => Phases.RunOut();

    /// <summary>The player has declined more moves: the chef droops and her customer walks off.</summary>
    public void OnFail() => ending.OnFail();

    public void GiveUp() => ending.GiveUp();

    public void OnLeave() => results.OnLeave();

    public void OnPlayNext() => results.OnPlayNext();

    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.PellumGame);
        turns.Attach();
        ending.Attach();
    }

    protected override void OnUpdate()
    {
        if (Core.IsSetUp)
            turns.Update(Time.Delta);
    }

    protected override void OnFocus(bool hasFocus) =>
        Statistics.NoteFocus(hasFocus, Context, !Gate.IsOpen, SwapController.Disable);
}
