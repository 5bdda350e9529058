using static Pellum.Board.GameSharedSwitcherVasklo;

namespace Pellum.Board.Tests;

/// <summary>
/// The real board, stated as <see cref="BoardText"/> and played without views. Cells that the text leaves out are
/// voids. A move runs to its end and leaves its history in <see cref="Scheduler"/> until the next one begins.
/// </summary>
public sealed class TextBoard : IDisposable
{
    private const int IterationLimit = 20_000;

    private readonly SwitcherControllerActor controller = new();
    private readonly List<Entity> entities = [];
    private readonly List<ScriptedPiece> script = [];
    private readonly HashSet<SwitcherTags> boundTags = [];
    private readonly Velmora velmora;
    private readonly TileColors[] colors;
    private readonly int width;
    private readonly int height;

    /// <param name="colors">The colours that the columns spawn. With none, only scripted columns get new pieces.</param>
    public TextBoard(string text, uint seed = 1, string colors = "RBGYP")
    {
        this.colors = [.. colors.Select(BoardText.ColorOf)];
        BoardSharedData.Create();
        EntityManager.ClearAll();
        EntityManager.DataManager = new DataManager();
        SwitcherControllerActor.ControlledPieces.Clear();
        controller.Setup(seed);

        velmora = Velmora.Create(BOARD_SIZE_X, BOARD_SIZE_X, 40, 250, out var scheduler);
        Scheduler = scheduler;
        foreach (var (system, tag) in GameSetupSwitcherUtil.SwitcherTagSystemSetup())
            Bind(system, tag);

        string[] rows = BoardText.Rows(text);
        (width, height) = (rows[0].Length, rows.Length);
        Build(rows);
        if (colors == "")
            SpawnOnly();
    }

    public EventScheduler Scheduler { get; }

    /// <summary>How many iterations the kernel runs at a time.</summary>
    public int BatchSize { get; set; } = 1000;

    /// <summary>The board as everything recorded so far leaves it, rows parted by slashes.</summary>
    public string Text => TextAt(int.MaxValue);

    /// <summary>The records that the next turn will start from.</summary>
    public Actor[] Records => [.. entities.Select(entity => EntityManager.DataManager.DataContainers[entity.VId])];

    /// <summary>A whole board in which no two neighbours are alike.</summary>
    public static string Full(params (int X, int Y, char Symbol)[] changes)
    {
        var rows = Enumerable
            .Range(0, BOARD_SIZE_Y)
            .Select(y => Enumerable.Range(0, BOARD_SIZE_X).Select(x => "RBGYP"[(x + 2 * y) % 5]).ToArray())
            .ToArray();
        foreach (var (x, y, symbol) in changes)
            rows[y][x] = symbol;
        return string.Join('/', rows.Select(row => new string(row)));
    }

    /// <summary>Adds what the text cannot say. A kind without a system stands there and only records its hits.</summary>
    public TextBoard Add(Actor record)
    {
        var tag = (SwitcherTags)record.BindingTag;
        if (!boundTags.Contains(tag))
            Bind(BoardKind.Define((EventScheduler _, in ActivationInfo _, SwitcherBase _) => { }), tag);

        var entity = new Entity(record.BindingTag, EntityManager.DataManager.Add(record));
        entities.Add(entity);
        EntityManager.AddEntityToSystem(entity, entity.Tag);
        return this;
    }

    /// <summary>Gives a tag that has no row in the game's table a system.</summary>
    public TextBoard Bind(SystemDefinition system, SwitcherTags tag)
    {
        boundTags.Add(tag);
        SystemManager.Add(velmora, Scheduler, system, (int)tag);
        return this;
    }

    /// <summary>Prescribes what a column spawns first, in the next turn.</summary>
    public TextBoard Script(int column, string symbols)
    {
        foreach (var record in symbols.Select(symbol => BoardText.RecordOf(symbol, default)))
            script.Add(
                new ScriptedPiece(column, (SwitcherTags)record.BindingTag, new BoostedPiece(record).Orientation)
            );
        return this;
    }

    /// <summary>Leaves only the given columns with a spawner, each for one kind and free to release cookies.</summary>
    public TextBoard SpawnOnly(params (int Column, SwitcherTags Kind)[] spawners)
    {
        var tables = Enumerable
            .Range(0, BOARD_SIZE_X)
            .ToDictionary(column => column, _ => new List<SpawnSettingSerialized>());
        foreach (var (column, kind) in spawners)
            tables[column].Add(new SpawnSettingSerialized(1, kind));
        SwitcherSharedSpawnersData.Current.SetupUp(tables, tables.Values.Select(table => table.Count > 0));
        return this;
    }

    public TextBoard Swap(int x1, int y1, int x2, int y2) =>
        Begin().Run(new MoveJob(Scheduler, Cell(x1, y1), Cell(x2, y2)));

    public TextBoard Tap(int x, int y) =>
        Begin().Run(new TapJob(Scheduler, Cell(x, y), Scheduler.TagOf(At(x, y)).IsBooster));

    public TextBoard Settle() => Begin().Run(new InitialJob(Scheduler));

    public TextBoard LastBlast() => Begin(lastBlast: true).Run(new LastBlastJob(Scheduler));

    /// <summary>Starts a turn, finishing the one before, and leaves it to the test to record its opening.</summary>
    public TextBoard Begin(bool lastBlast = false)
    {
        Finish();
        EntityManager.IsStartRound = true;
        EntityManager.CacheSystemVisualEntities();
        SwitcherSharedData.Current.Ready(colors, SwitcherControllerActor.GetControlledPieces(), lastBlast);
        velmora.Start(Scheduler);
        Scheduler.AddActor((int)SwitcherTags.Ui);
        Scheduler.AddActor((int)PellumTags.PellumGame);
        GameSetupSwitcherUtil.VaskloPreSetupSpawners(Scheduler, [.. script]);
        GameSetupSwitcherUtil.VaskloPreSetupTracking(Scheduler);
        return this;
    }

    public TextBoard Run(IMoveJob job)
    {
        job.Execute();
        return Drain();
    }

    /// <summary>Runs every queued activation, and fails a run that does not end.</summary>
    public TextBoard Drain()
    {
        for (int done = 0; Scheduler.Update(BatchSize); done += BatchSize)
            Assert.True(done < IterationLimit, $"The run does not end: {Text}");
        return this;
    }

    /// <summary>Sends the blockers the end of the move, as the level's rules do after a valid one.</summary>
    public TextBoard EndPhase()
    {
        int tick = GetLastTick(Scheduler) + 1;
        foreach (var blocker in Scheduler.ActorsOf(SwitcherGroups.BLOCKERS))
            Scheduler.Activate(blocker, SwitcherCmd.EndPhase, tick, target: blocker);
        return Drain();
    }

    /// <summary>Ends the turn as playback would: the dead lose their views, newcomers get one, the records are stored.</summary>
    public TextBoard Finish()
    {
        if (!velmora.IsRunning)
            return this;

        DefaultFinalizerRun(Scheduler);
        UpdateEntities();
        script.Clear();
        return Stop(advance: true);
    }

    /// <summary>Abandons the turn, as a move made during playback does.</summary>
    public TextBoard Abort() => Stop(advance: false);

    /// <summary>Who stands in a cell at a tick of the current run, by default at its end.</summary>
    public ActorId At(int x, int y, int tick = int.MaxValue, GridLayers layer = GridLayers.Normal) =>
        Scheduler.Occupant(Cell(x, y, layer), tick);

    public string TextAt(int tick) =>
        string.Join(
            '/',
            Enumerable
                .Range(0, height)
                .Select(y => string.Concat(Enumerable.Range(0, width).Select(x => Symbol(At(x, y, tick)))))
        );

    public List<Transaction> History(ActorId actor, TransactionCmd cmd) => [.. Scheduler.History(actor, cmd)];

    public List<VisualSpec> VisualsOf(int visualIndex) =>
        [.. Scheduler.GetVisualSpecs().ToArray().Where(visual => visual.VisualIndex == visualIndex)];

    /// <summary>Asserts how the board has ended up.</summary>
    public void Shows(string expected) => Assert.Equal(string.Join('/', BoardText.Rows(expected)), Text);

    public void Dispose()
    {
        Velmora.Destroy(velmora, Scheduler);
        controller.Teardown();
        EntityManager.ClearAll();
        BoardSharedData.Destroy();
    }

    private void Build(string[] rows)
    {
        List<byte4> voids = [];
        foreach (int index in CellSet.All)
        {
            var cell = GetByte4FromIndex(index);
            char symbol = cell.y < height && cell.x < width ? rows[cell.y][cell.x] : '#';
            if (symbol == '#')
                voids.Add(cell);
            if (symbol != '.')
                Add(BoardText.RecordOf(symbol, cell));
        }
        SwitcherSharedData.Current.SetupSpawnPositions(voids);
    }

    private void UpdateEntities()
    {
        var shown = entities.Select(entity => entity.EntityID).ToHashSet();
        foreach (var dead in entities.Where(entity => !Scheduler.IsOnBoard(new ActorId(entity.EntityID))).ToList())
        {
            entities.Remove(dead);
            EntityManager.RemoveEntityFromSystem(dead, dead.Tag);
        }

        foreach (var actor in Enumerable.Range(0, Scheduler.TotalActorCount).Select(index => new ActorId(index)))
        {
            bool onBoard = Scheduler.QueryActorPosition(actor, out var cell) && cell.w == (byte)GridType.Switcher;
            if (onBoard && !shown.Contains(actor.IntValue))
                Add(Scheduler[actor]).entities[^1].EntityID = actor.IntValue;
        }
    }

    private TextBoard Stop(bool advance)
    {
        EntityManager.VaskloAbort = !advance;
        velmora.Stop(Scheduler);
        SwitcherSharedData.Current.Complete(advance);
        return this;
    }

    private char Symbol(ActorId actor) => actor ? BoardText.SymbolOf(Scheduler[actor]) : '.';

    private sealed class Entity(int tag, int vId) : IBoardEntity
    {
        public int Tag => tag;

        public int EntityID { get; set; } = -1;

        public int VId => vId;
    }
}
