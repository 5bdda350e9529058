using System.Runtime.InteropServices;
using Pellum.Board;
using Pellum.Shared;
using Vasklo;

namespace Pellum.Level;

/// <summary>How a level that is played without a window stands.</summary>
public enum LevelOutcome
{
    Ongoing,
    Won,
    Lost,
}

/// <summary>The real board and views in a host of their own, with no HUD and no kitchen, played a turn at a time.</summary>
public sealed class HeadlessLevel : IDisposable
{
    private const float LongestTurnSeconds = 600;

    private readonly List<BoardMove> moves = [];

    /// <param name="host">One that can draw, say. It is disposed with the level.</param>
    /// <param name="listen">Puts something between the views and the game's sound, such as a test's ear.</param>
    public HeadlessLevel(HeadlessHost? host = null, Func<IAudioService, IAudioService>? listen = null)
    {
        Host = host ?? new();
        var root = new SceneObject("Root");
        var audio = GameAudio.AddTo(root);
        root.Add<RootContext>().RootContainer.Bind<IAudioService>().ToInstance(listen?.Invoke(audio) ?? audio);
        Host.Await(audio.LoadAllSoundPacksAsync());

        var scene = new SceneObject("Level");
        Core = BoardStage.AddTo(scene);
        scene.Add(new BoardContext(Core));
        Core.TurnEnded += () => TurnEnding?.Invoke();
        Core.TurnEnded += Judge;
    }

    /// <summary>The board is as the turn left it: it has not been searched for a move, nor reshuffled.</summary>
    public event Action? TurnEnding;

    public HeadlessHost Host { get; }
    public LevelCore Core { get; }
    public LevelOutcome Outcome { get; private set; }
    public int Shuffles { get; private set; }

    /// <summary>What the board offers, while the level goes on.</summary>
    public PossibleMoves PossibleMoves { get; private set; } = null!;

    /// <summary>The moves that have been made in this level.</summary>
    public IReadOnlyList<BoardMove> Moves => moves;

    /// <exception cref="LevelFormatException">The document is refused.</exception>
    public void Start(LevelOutput document, uint seed, params IEnumerable<PellumItemType> boosters)
    {
        Core.Begin(document, seed);
        foreach (var placement in PreGameBoosters.SpawnBoosterSetup(boosters, Core.Board))
            BoardItems.Remove(placement.Replaced);
        moves.Clear();
        Shuffles = 0;
        Judge();
    }

    /// <summary>Makes a move and runs until the board is at rest. False if the move is not allowed.</summary>
    public bool Play(BoardMove move)
    {
        if (!Begin(move))
            return false;

        Finish();
        return true;
    }

    /// <summary>Makes a move, at rest or during playback, and runs no frame.</summary>
    public bool Begin(BoardMove move)
    {
        if (!Core.Allows(move))
            return false;

        moves.Add(move);
        Core.Play(move);
        return true;
    }

    /// <exception cref="EndlessTurnException">The turn does not end, or ran on so long that it was cut short.</exception>
    public void Finish()
    {
        for (var seconds = 0f; Core.VaskloState != VaskloState.Idle; seconds += Host.FrameSeconds)
        {
            if (seconds > LongestTurnSeconds)
                throw new EndlessTurnException();
            Host.Step();
        }
        if (Core.TurnRanAway)
            throw new EndlessTurnException();
    }

    /// <summary>The swaps that match and the moves that fire a power-up.</summary>
    public List<BoardMove> LegalMoves()
    {
        var firing = PellumBoosterMatchFinder.FindBoosterMatches(
            SwitcherSnapshot.GetCurrentBoosterGrid(),
            SwitcherSnapshot.FetchImmutablePositions()
        );
        return
        [
            .. PossibleMoves
                .Matches.Select(match => match.Move)
                .Union(firing.Select(booster => booster.Move))
                .Where(Core.Allows),
        ];
    }

    /// <summary>Folds the records on the board and the state of the generator into a running fingerprint.</summary>
    public ulong Digest(ulong digest = 0xCBF29CE484222325)
    {
        const ulong prime = 0x100000001B3;
        foreach (var item in Core.ViewFactory.ActiveEntities.ToArray().OfType<SwitcherItem>())
        {
            foreach (var value in MemoryMarshal.AsBytes(new ReadOnlySpan<Actor>(in item.Record)))
                digest = (digest ^ value) * prime;
        }
        return (digest ^ SwitcherControllerActor.GameLogicRng.HashSeedState()) * prime;
    }

    public void Dispose() => Host.Dispose();

    private void Judge()
    {
        Outcome = Core.GameState switch
        {
            PellumGameState.Won => LevelOutcome.Won,
            PellumGameState.Ongoing when HasMove() => LevelOutcome.Ongoing,
            _ => LevelOutcome.Lost,
        };
    }

    private bool HasMove()
    {
        var availability = Core.CheckMoves(out var possible);
        PossibleMoves = possible;
        if (availability == MoveAvailability.Reshuffled)
            Shuffles++;
        return availability != MoveAvailability.None;
    }

    private sealed class RootContext : PellumContext
    {
        protected override void Init() { }
    }

    private sealed class BoardContext(LevelCore core) : ContextRoot
    {
        protected override void SetupContainers() =>
            BoardStage.Bind(AddChildContainer(InjectionContainers.PellumGame), core);

        protected override void Init() { }
    }
}
