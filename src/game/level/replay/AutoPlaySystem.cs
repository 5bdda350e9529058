/*
 * Keeps the list of moves for a replay document, or feeds such a list back to the board.
 * FillAutoplayData chooses the mode and has to come before Start, which either begins the playback
 * routine or opens a new record. In playback, StartAutoPlay plays moves on a board at rest and
 * AsyncMove those due at a tick. Both take them from one list through autoPlayIndex, so the
 * recorded order holds.
 */
using Pellum.Board;
using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>Records every move of a round, or plays a recorded round in the player's place.</summary>
public sealed class AutoPlaySystem
{
    private const float FirstMoveDelay = 3.4f;
    private const float MoveDelay = 0.4f;

    private readonly List<AutoPlayMove> movesMade = [];
    private readonly List<AutoPlayMove> autoPlayMoves = [];
    private readonly GameplayConsoleData consoleData;
    private readonly LevelCore core;
    private PellumGameController controller = null!;
    private ReplayData replayData = new();
    private int autoPlayIndex;

    public AutoPlaySystem(LevelCore core, GameplayConsoleData consoleData)
    {
        (this.core, this.consoleData) = (core, consoleData);
        core.Player.TickReached += AsyncMove;
    }

    /// <summary>Asks for a recorded cheat to be spawned again, with its cell and its data.</summary>
    public event Action<Vector3, Vector3>? CheatReplayed;

    public bool IsPlaying { get; private set; }

    /// <summary>The seed of the replay that is to be played.</summary>
    public uint? Seed { get; private set; }

    public IReadOnlyList<PellumItemType> Boosters => replayData.Boosters;

    private static uint Hash => SwitcherControllerActor.GameLogicRng.HashSeedState();

    /// <summary>
    /// Worked out afresh at each read, so the routine notices moves that AsyncMove has played
    /// meanwhile. Null ends the playback.
    /// </summary>
    private AutoPlayMove? Next =>
        IsPlaying && autoPlayIndex < autoPlayMoves.Count ? autoPlayMoves[autoPlayIndex] : null;

    /// <summary>Forgets the last round, and takes up the console's replay if it asks for one.</summary>
    public void FillAutoplayData()
    {
        movesMade.Clear();
        autoPlayMoves.Clear();
        autoPlayIndex = 0;
        IsPlaying = consoleData.CMDAutoplay;
        // A refused replay comes back without moves. Playback then still starts, waits out the
        // first delay and gives the input back.
        replayData = IsPlaying ? ReplayData.GetReplayData(consoleData.CMDautoPlayData) : new();
        Seed = replayData.ReadMoves(autoPlayMoves);
    }

    public void Start(GamePlayLevelContext context, PellumGameController levelController)
    {
        controller = levelController;
        if (IsPlaying)
            controller.StartRoutine(StartAutoPlay());
        else
        {
            replayData = new() { LevelName = context.LevelName, Boosters = [.. context.Boosters] };

            // Each move writes the replay out; the first writing is slow, as the serializer learns the type.
            _ = GetReplay();
        }
    }

    public void RegisterMove(BoardMove move, bool isBooster, bool voidMove, int tick)
    {
        if (!IsPlaying)
            Register(AutoPlayMove.Of(move, isBooster, voidMove, Hash, tick));
    }

    /// <summary>
    /// Tick 0 keeps AsyncMove from taking the cheat, so StartAutoPlay replays it on a board at
    /// rest.
    /// </summary>
    public void RegisterCheat(Vector3 piecePos, Vector3 type) =>
        Register(new(AutoPlayMoveType.Cheat, piecePos, type, Hash, Tick: 0));

    /// <summary>
    /// Writes the whole round so far from movesMade into a copy, and leaves replayData itself
    /// unchanged.
    /// </summary>
    public string GetReplay() =>
        (
            replayData with
            {
                Version = "",
                Platform = Machine.Current.Platform,
                MovesMade = ReplayData.WriteMoves(core.Seed, movesMade),
            }
        ).SaveToJson();

    private void Register(AutoPlayMove move)
    {
        movesMade.Add(move);
        Debug.LogBreadcrumb(GetReplay());
    }

    private IEnumerator StartAutoPlay()
    {
        // Has to be held before the first wait, because IsBoardReady asks for exactly this lock.
        controller.Phases.Hold(InputLocks.Replay, held: true);
        yield return Wait.Seconds(FirstMoveDelay);
        while (Next is not null)
        {
            yield return Wait.Until(IsBoardReady);
            // Read again, since AsyncMove may have played the last move during the wait.
            if (Next is { } move)
                Play(move);
            yield return Wait.Until(IsBoardReady);
            yield return Wait.Seconds(MoveDelay);
        }

        IsPlaying = false;
        controller.Phases.Hold(InputLocks.Replay, held: false);
    }

    /// <summary>
    /// Equality, not a flag test: any further lock makes the playback wait as well.
    /// </summary>
    private bool IsBoardReady() => controller.IsBetweenTurns && controller.Gate.Locks == InputLocks.Replay;

    private void AsyncMove()
    {
        // Loops because moves can share a tick: two recorded at tick 12 are both played at tick
        // 12. Play advances the index, which ends the loop.
        while (Next is { Tick: not 0 } move && move.Tick == core.Player.CurrentTick)
            Play(move);
    }

    private void Play(AutoPlayMove move)
    {
        // Moves on before the board acts, so that code reading Next during the move does not get
        // the same one again.
        autoPlayIndex++;
        // Compared before the move is made, as the recorded fingerprint was taken then. A mismatch
        // is only logged, and the move is still tried.
        if (move.Hash != Hash)
            Log.Warning($"The replay has gone out of step at {move}.");

        if (move.Type == AutoPlayMoveType.Cheat)
            CheatReplayed?.Invoke(move.Pos1, move.Pos2);
        else if (!controller.SwapDoneCallback(move.Move))
        {
            Log.Error($"The replay ends at a move that the board does not allow: {move}.");
            // Skips the rest: Next becomes null, so StartAutoPlay leaves its loop and releases the
            // lock.
            autoPlayIndex = autoPlayMoves.Count;
        }
    }
}
