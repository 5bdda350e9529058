using Pellum.Board;
using Pellum.MetaGame;
using Vasklo;

namespace Pellum.Level;

/// <summary>
/// A level without its interface: it is built from a document, takes moves, simulates each to its end, plays it back to
/// the views and says how the level stands. The window, the tests and the benchmark all play this one.
/// </summary>
public sealed partial class LevelCore(SwitcherLevel board, BrinmoPlayer player) : Component
{
    /// <summary>About how many views a blast of two power-ups gives a record, so that the first does not grow the records.</summary>
    private const int BusyTurnViews = 512;

    /// <summary>Pieces over a gap set off five ticks apart. Steps of about that length let them follow without gaps.</summary>
    private readonly SwitcherControllerActor controllerActor = new() { AnimationCurve = [6, 5, 5, 4, 4, 3] };
    private readonly List<ScriptedPiece> controlledPieces = [];

    /// <summary>It lasts from level to level, so that its buffers have to grow only once.</summary>
    private readonly VaskloHandle kernel = new();

    /// <summary>A run's playback begins. By now its move has been paid for.</summary>
    public event Action? PlaybackBegan;

    /// <summary>The board is at rest and the counters are up to date. The turn's history can still be read.</summary>
    public event Action? TurnEnded;

    /// <summary>The level has been taken down, and its views with it.</summary>
    public event Action? Ended;

    public SwitcherLevel Board => board;
    public BrinmoPlayer Player => player;
    public PooledViewFactory ViewFactory { get; } = new(BrinmoViewFactoryCollection.Views, board.Transform);

    /// <summary>True from <see cref="Begin"/> to <see cref="End"/>.</summary>
    public bool IsSetUp { get; private set; }

    public EventScheduler Scheduler => kernel.Scheduler;

    /// <summary>Whether a run is being simulated or played back: from its move, or the blast, to the end of its playback.</summary>
    public bool IsInTurn => kernel.Velmora.IsRunning;

    /// <summary>Whether the turn that is shown, or was last, ran on for too long and was ended where it stood.</summary>
    public bool TurnRanAway => kernel.RanAway;

    internal VaskloHandle Kernel => kernel;
    public LevelConfig Config { get; private set; } = null!;
    public uint Seed => controllerActor.Seed;
    public VaskloState VaskloState { get; set; }
    public PellumGameState GameState { get; private set; }
    public int MovesLeft { get; set; }
    public int ObjectivesLeft { get; set; }

    /// <summary>Builds a level, in place of the one that is set up.</summary>
    /// <exception cref="LevelFormatException">The document is refused, and nothing has changed.</exception>
    public void Begin(LevelOutput document, uint seed, RecipeDefinition? recipe = null)
    {
        LevelValidator.Check(document);
        End();

        BoardSharedData.Create();
        controllerActor.Setup(seed);
        SwitcherControllerActor.ControlledPieces.Clear();
        IsSetUp = true;
        EntityManager.DataManager = new();
        EntityManager.DataManager.DataContainers.EnsureCapacity(BusyTurnViews);
        EntityManager.DataManager.CachedContainer.EnsureCapacity(BusyTurnViews);
        EntityViews.ViewFactory = ViewFactory;
        ViewFactory.ResetViewFactory(document.Level.LevelItems());

        Config = new GameSetup(board, ViewFactory, JellyIconsContainer.Authored).SetupLevel(document, recipe);
        (MovesLeft, ObjectivesLeft, GameState) = (Config.Moves, Config.LevelObjectives, PellumGameState.Ongoing);
        controlledPieces.AddRange(
            document.Level.ControlledPieces.SelectMany(
                column => column.Tiles,
                (column, piece) => new ScriptedPiece(column.X, piece.Tag, piece.Data[0])
            )
        );
    }

    /// <summary>Takes the level down, in whatever state it is.</summary>
    public void End()
    {
        if (!IsSetUp)
            return;

        StopAllRoutines();
        kernel.Abandon();
        IsSetUp = false;
        player.ResetPlayer();
        smoother.Finish();
        asyncMatches.Clear();
        controlledPieces.Clear();
        (VaskloState, InvalidMatch, isLastBlast) = (VaskloState.Idle, false, false);

        ViewFactory.DestroyViewFactory();
        board.Teardown();
        EntityViews.ClearEntities();
        EntityManager.ClearAll();
        controllerActor.Teardown();
        BoardSharedData.Destroy();
        Ended?.Invoke();
    }

    /// <summary>Looks for a move on the board at rest, and reshuffles it if there is none.</summary>
    public MoveAvailability CheckMoves(out PossibleMoves moves)
    {
        moves = PossibleMoves.Search();
        if (moves.Any)
            return MoveAvailability.Available;
        if (BoardShuffler.ShuffleSwitcher(Config.Colors) is null)
            return MoveAvailability.None;

        moves = PossibleMoves.Search();
        return MoveAvailability.Reshuffled;
    }

    /// <summary>Lets a level that ran out of moves go on.</summary>
    public void PlayOn(int extraMoves)
    {
        MovesLeft += extraMoves;
        (GameState, VaskloState) = (PellumGameState.Ongoing, VaskloState.Idle);
    }

    protected override void OnCreate()
    {
        player.PlayBackDone += BrinmoPlaybackDone;
        player.Ticked += smoother.Step;
        player.Ticked += ReleaseDueViews;
    }

    protected override void OnDestroy() => End();

    /// <summary>
    /// The order in which views are released decides the order of the next turn's actors. Counting their delays in ticks
    /// keeps it the same at any frame rate.
    /// </summary>
    private void ReleaseDueViews()
    {
        if (player.State != PPlayerState.Paused)
            ViewFactory.Update(1f / BrinmoPlayer.TicksPerSecond);
    }
}
