using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>A turn has run for so long that it is never going to end.</summary>
public sealed class EndlessTurnException() : Exception("The turn does not come to an end.");

/// <summary>A level's kernel, and the chain of jobs that takes one run of it to its end.</summary>
public sealed class VaskloHandle : IBatchRun
{
    private const int SystemCapacity = 40;
    private const int ActorCapacity = 250;
    private const int BatchSize = 1000;
    private const int PhaseSize = 2000;

    /// <summary>
    /// The batches that a run may take before it is cut short: far more than any turn of play needs, and in the window
    /// a few seconds of frames. They are counted, not timed, so that a turn that runs away ends in the same place on
    /// every machine and in every host.
    /// </summary>
    internal const int MostBatches = 200;

    private readonly bool[] updateResult = [false];
    private JobHandle pendingJobHandle;

    private IMoveJob? pendingOpening;

    public VaskloHandle()
    {
        Velmora = Velmora.Create(BOARD_SIZE_X, BOARD_SIZE_Y, SystemCapacity, ActorCapacity, out var scheduler);
        Scheduler = scheduler;
        GameSetupSwitcherUtil.InitializeSystems(Velmora, Scheduler);
    }

    public Velmora Velmora { get; }

    /// <summary>Not to be touched while <see cref="UpdateVelmora"/> is under way.</summary>
    public EventScheduler Scheduler { get; }

    /// <summary>
    /// Whether the last run was cut short, because it ran for too long: what it had recorded stands, and what it had still
    /// to do is dropped.
    /// </summary>
    public bool RanAway { get; private set; }

    /// <summary>The iterations of one batch. Tests make it small, so that an ordinary turn runs away.</summary>
    internal int IterationsPerBatch { get; set; } = BatchSize;

    /// <summary>The batches that a run may take. Tests make it small, so that an ordinary turn runs away.</summary>
    internal int BatchesPerRun { get; set; } = MostBatches;

    /// <summary>Runs a move and, if it was valid, the phases that end it.</summary>
    /// <param name="opening">The job that records the move.</param>
    /// <param name="maxElapsedTime">For this long frames go on while workers simulate; after that they wait.</param>
    public IEnumerator UpdateVelmora(IMoveJob opening, float maxElapsedTime)
    {
        pendingOpening = opening;
        RanAway = false;
        return PaceBatches(this, maxElapsedTime, BatchesPerRun);
    }

    /// <summary>
    /// Runs batches until one leaves the kernel with nothing to do. While the budget lasts, each frame only asks
    /// whether the batch in flight is done. Once it is spent, each frame waits for the batch in flight, so that a long
    /// run goes on by one batch a frame and the window keeps drawing. The clock runs on from batch to batch. Once the
    /// run has taken <paramref name="mostBatches"/>, it is told to stop where it stands.
    /// </summary>
    /// <remarks>The run tells the frame's length, so that the routine holds no more than a turn allocated before.</remarks>
    internal static IEnumerator PaceBatches(IBatchRun run, float budget, int mostBatches = MostBatches)
    {
        float elapsed = 0;
        var batches = 0;
        do
        {
            run.Schedule(isCutShort: ++batches > mostBatches);
            while (!run.IsCompleted)
            {
                yield return null;
                elapsed += run.FrameTime;
                if (elapsed >= budget)
                    break;
            }
        } while (run.Complete());
    }

    /// <summary>Waits for the job in flight, and drops the run without storing anything.</summary>
    public void Abandon()
    {
        Log.Guard(CompletePending);
        EntityManager.VaskloAbort = true;
        if (Velmora.IsRunning)
            Velmora.Stop(Scheduler);
    }

    /// <summary>The phases are over in microseconds: waiting a frame for them would only delay the player's move.</summary>
    private void UpdateBattlefield()
    {
        foreach (var phase in PellumVaskloUtil.BattlefieldPhases)
        {
            Chain(new PellumVaskloUtil.PhaseJob(Scheduler, phase));
            ChainUpdate(PhaseSize);
        }
        CompletePending();
    }

    bool IBatchRun.IsCompleted => pendingJobHandle.IsCompleted;

    float IBatchRun.FrameTime => Time.Delta;

    /// <summary>
    /// The first batch of a run waits for the job that records its move. A run that has had all its batches gets none.
    /// </summary>
    void IBatchRun.Schedule(bool isCutShort)
    {
        if (isCutShort)
        {
            RanAway = true;
            return;
        }
        if (pendingOpening is { } opening)
            Chain(opening);
        pendingOpening = null;
        ChainUpdate(IterationsPerBatch);
    }

    /// <summary>
    /// Once the kernel has drained, or the run has been cut short, a valid move goes on to the phases that end it.
    /// </summary>
    bool IBatchRun.Complete()
    {
        CompletePending();
        if (RanAway)
            Scheduler.DropPending();
        else if (updateResult[0])
            return true;

        if (GameSharedSwitcherVasklo.CheckIfMatchWasValid(Scheduler))
            UpdateBattlefield();
        return false;
    }

    private void Chain(IMoveJob job) =>
        pendingJobHandle = Jobs.Schedule(job, static job => job.Execute(), pendingJobHandle);

    private void ChainUpdate(int iterations) =>
        pendingJobHandle = Jobs.Schedule(
            new Velmora.UpdateJob(Scheduler, updateResult, iterations),
            static job => job.Execute(),
            pendingJobHandle
        );

    private void CompletePending()
    {
        var pending = pendingJobHandle;
        pendingJobHandle = default;
        pending.Complete();
    }
}

/// <summary>The batches of one run of the kernel, as <see cref="VaskloHandle.PaceBatches"/> takes them.</summary>
internal interface IBatchRun
{
    /// <summary>Whether the batch in flight has run.</summary>
    bool IsCompleted { get; }

    /// <summary>The length of the frame that has just begun.</summary>
    float FrameTime { get; }

    /// <summary>Starts the next batch after whatever is in flight, or none, when the run has gone on too long.</summary>
    /// <param name="isCutShort">Whether the run has had all the batches that a turn may take.</param>
    void Schedule(bool isCutShort);

    /// <summary>Waits for the batch in flight.</summary>
    /// <returns>Whether it ran out of iterations, so that there may be more to do, and the run goes on.</returns>
    bool Complete();
}
