using System.Collections;
using Pellum.App;
using Pellum.Board;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.Level;

/// <summary>
/// Plays a level with the player: it wraps the <see cref="LevelCore"/> in input, hints, the HUD and sound, and reports the
/// result to the meta-game. This part routes moves and decides what follows a turn.
/// </summary>
public sealed partial class PellumGameController : GameController, IPausableLevel
{
    /// <summary>The reasons that hold back a script's moves as well as the player's.</summary>
    private const InputLocks BoardIsInFlux = InputLocks.Boosters | InputLocks.Reshuffle | InputLocks.Ended;

    private const long ScriptedMoveTimeoutMs = 1_500_000;

    [Inject]
    private readonly InputHandler inputHandler = null!;

    [Inject]
    private readonly GameUIView gameUIView = null!;

    [Inject]
    private readonly ViewServices viewServices = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    /// <summary>Raised after each move, with the item that was moved and the one that it was swapped with.</summary>
    public event Action<SwitcherItem, SwitcherItem?>? CommittedMove;

    /// <summary>Raised when a press begins on the open board.</summary>
    public event Action? AnyInputMade;

    [Inject]
    public LevelCore Core { get; private set; } = null!;

    [Inject]
    public InputGate Gate { get; private set; } = null!;

    [Inject]
    public SwapController SwapController { get; private set; } = null!;

    [Inject]
    public SwitcherHintSystem Hints { get; private set; } = null!;

    [Inject]
    public AutoPlaySystem AutoPlay { get; private set; } = null!;

    [Inject]
    public LevelStatistics Statistics { get; private set; } = null!;

    [Inject]
    public PellumGameSoundExtension Sound { get; private set; } = null!;

    /// <summary>The level that is being played, or was last.</summary>
    public GamePlayLevelContext Context { get; private set; } = null!;

    public InputState InputState =>
        !Gate.IsOpen ? InputState.Disabled
        : IsBetweenTurns ? InputState.None
        : InputState.Committed;

    public bool IsBetweenTurns =>
        Core.IsSetUp && Core.VaskloState == VaskloState.Idle && !Gate.IsClosedFor(InputLocks.Ended);
    public int LevelNumber => Context.LevelNumber;

    private OnboardingState Onboarding => onboardingProvider.GetCurrentState();

    public void SetPaused(bool paused)
    {
        Gate.Set(InputLocks.Paused, paused);
        if (paused)
            RaisePause();
        else
            RaiseResume();
    }

    /// <summary>Lets a script open or close the board. The level's own reasons for closing it hold either way.</summary>
    public void ToggleInput(bool on) => Gate.Set(InputLocks.Script, !on);

    public override bool SwapDoneCallback(BoardMove move)
    {
        Hints.Interrupt();
        if (Gate.IsClosedFor(BoardIsInFlux) || !Core.Allows(move))
            return false;

        var (moved, other) = (Core.ItemAt(move.From)!, move.IsTap ? null : Core.ItemAt(move.To));
        var duringPlayback = Core.VaskloState == VaskloState.DoneRunning;
        Hints.ResetHint();
        AutoPlay.RegisterMove(
            move,
            moved.IsBooster,
            voidMove: !move.IsTap && other is null,
            duringPlayback ? Core.Player.CurrentTick : 0
        );
        if (duringPlayback)
            Statistics.AsyncMatchesMade++;

        Core.RefundsLastMoves = Onboarding <= OnboardingState.NarrativeGameplayDone;
        PellumSplunkTiming.StartTiming(TimingType.VaskloFullRun);
        Core.Play(move);
        CurrentTutorialLevel?.CommittedCallback();
        CommittedMove?.Invoke(moved, other);
        return true;
    }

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

    public void VaskloSplunkStatsReport() =>
        PellumSplunkTiming.SendCustomTiming(TimingType.VaskloRunTime, 0, splunkForwardApi);

    /// <summary>Counts as the player having touched the board. A press between turns drops the hint until the next turn.</summary>
    public void NoteInput()
    {
        if (InputState == InputState.None)
            Hints.ResetHint();
        else
            Hints.Interrupt();
        AnyInputMade?.Invoke();
    }

    public override string GetReplay() => AutoPlay.GetReplay();

    /// <summary>Arms a hint for the board at rest. A board without a move is reshuffled or, failing that, lost.</summary>
    public void InitHint()
    {
        var hasMove = ArmAround(() =>
        {
            var availability = Core.CheckMoves(out var moves);
            if (availability == MoveAvailability.Reshuffled)
                Statistics.ShufflesMade++;
            return (availability == MoveAvailability.None ? null : moves, availability == MoveAvailability.Reshuffled);
        });
        if (!hasMove)
            FailForLackOfMoves();
    }

    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.PellumGame);
        // Every move comes in here, whoever made it: the swap controller's, a script's and a replay's.
        SwapController.Committed += move => SwapDoneCallback(move);
        inputHandler.TouchBegan += NoteInput;
        Core.PlaybackBegan += PlaybackBegan;
        Core.TurnEnded += TurnEnded;
        viewServices.CoinPaid += place => gameUIView.Coins.SpawnCoin(place);
        gameUIView.LevelWonShown += () => Sound.LevelWon();
        gameUIView.LevelWonShown += kitchen.Manager.GameWon;
        gameUIView.SwingingOut += kitchen.FaceTheStreet;
        gameUIView.Celebrating += kitchen.Manager.Celebrate;
        gameUIView.OutOfMovesShown += () => Sound.LevelFailed();
    }

    protected override void OnUpdate()
    {
        if (!Core.IsSetUp)
            return;

        inputHandler.Update();
        if (InputState == InputState.None && !inputHandler.IsAnyInputDown && !SwapController.IsSwapping)
            Hints.HintUpdate(Time.Delta);
#if CHEAT_ENABLED
        if (
            Input.KeyWentUp(Key.K)
            && !Engine.UI.UiInput.IsTyping
            && InputState == InputState.None
            && !SwapController.IsSwapping
        )
            ReshuffleOnRequest();
#endif
    }

    protected override void OnFocus(bool hasFocus) =>
        Statistics.NoteFocus(hasFocus, Context, !Gate.IsOpen, SwapController.Disable);

    private void PlaybackBegan()
    {
        if (endGame.IsBlasting)
            return;

        PellumSplunkTiming.StopTiming(TimingType.VaskloFullRun, splunkForwardApi);
        gameUIView.SetMovesLeft(Core.MovesLeft);
    }

    private void TurnEnded()
    {
        Statistics.UpdateVaskloDependentTracking();
        if (endGame.IsBlasting)
            CompleteLevel();
        else if (Core.GameState == PellumGameState.Won)
            WinLevel();
        else if (Core.GameState == PellumGameState.Lost)
            RunOutOfMoves();
        else
            PrepareNextMove();

        // The end of the turn has put every view in its cell, also those of a swap that was waiting for it.
        SwapController.SwapUpdate();
    }

    private void PrepareNextMove()
    {
        CurrentTutorialLevel?.SetupStep(Core.InvalidMatch);

        // Boosters that a tutorial has just let in arm the hint themselves, when they have landed.
        if (!Gate.Locks.HasFlag(InputLocks.Boosters))
            InitHint();
    }

    /// <summary>Runs a step that may reshuffle the board, arms a hint for the board that it leaves, and shows the reshuffle.</summary>
    /// <returns>False if the step found no move, and so left the board as it was.</returns>
    private bool ArmAround(Func<(PossibleMoves? Moves, bool Reshuffled)> step)
    {
        Hints.ResetHint();
        var before = SwitcherSnapshot.GetCurrentSwitcherGrid();
        var (moves, reshuffled) = step();
        if (moves is null)
            return false;

        Hints.Arm(moves);
        if (reshuffled)
            ShowReshuffle(before);
        return true;
    }

    private void ShowReshuffle(TileColors[] before)
    {
        SwapController.Reset();
        Gate.Close(InputLocks.Reshuffle);
        ShuffleShow.Play(before);
        gameUIView.ShowReshuffleSwipe(() => Gate.Open(InputLocks.Reshuffle));
    }

#if CHEAT_ENABLED
    private void ReshuffleOnRequest() =>
        ArmAround(() =>
            BoardShuffler.ShuffleSwitcher(Core.Config.Colors) is null ? (null, false) : (PossibleMoves.Search(), true)
        );
#endif
}
