using System.Collections;
using Pellum.Board;
using Pellum.Engine;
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
    private const int MostBatches = 200;

    private readonly bool[] updateResult = [false];
    private JobHandle pendingJobHandle;
    private static readonly Func<float> FrameTime = static () => Time.Delta;

    private IMoveJob? pendingOpening;
    private int batches;

    public VaskloHandle()
    {
        Velmora = Velmora.Create(BOARD_SIZE_X, BOARD_SIZE_Y, SystemCapacity, ActorCapacity, out var scheduler);
        Scheduler = scheduler;
        GameSetupSwitcherUtil.InitializeSystems(Velmora, Scheduler);
    }

    public Velmora Velmora { get; }

    /// <summary>Not to be touched while <see cref="UpdateVelmora"/> is under way.</summary>
    public EventScheduler Scheduler { get; }

    /// <summary>Runs a move and, if it was valid, the phases that end it.</summary>
    /// <param name="opening">The job that records the move.</param>
    /// <param name="maxElapsedTime">For this long frames go on while workers simulate; after that they wait.</param>
    public IEnumerator UpdateVelmora(IMoveJob opening, float maxElapsedTime)
    {
        pendingOpening = opening;
        batches = 0;
        return PaceBatches(this, maxElapsedTime, FrameTime);
    }

    /// <summary>
    /// Runs batches until one leaves the kernel with nothing to do. While the budget lasts, each frame only asks
    /// whether the batch in flight is done. Once it is spent, each frame waits for the batch in flight, so that a long
    /// run goes on by one batch a frame and the window keeps drawing. The clock runs on from batch to batch.
    /// </summary>
    /// <param name="frameTime">The length of the frame that has just begun.</param>
    internal static IEnumerator PaceBatches(IBatchRun run, float budget, Func<float> frameTime)
    {
        float elapsed = 0;
        do
        {
            run.Schedule();
            while (!run.IsCompleted)
            {
                yield return null;
                elapsed += frameTime();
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

    /// <summary>The first batch of a run waits for the job that records its move.</summary>
    void IBatchRun.Schedule()
    {
        if (++batches > MostBatches)
            throw new EndlessTurnException();
        if (pendingOpening is { } opening)
            Chain(opening);
        pendingOpening = null;
        ChainUpdate(BatchSize);
    }

    /// <summary>Once the kernel has drained, a valid move goes on to the phases that end it.</summary>
    bool IBatchRun.Complete()
    {
        CompletePending();
        if (updateResult[0])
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

    /// <summary>Starts the next batch after whatever is in flight.</summary>
    void Schedule();

    /// <summary>Waits for the batch in flight.</summary>
    /// <returns>Whether it ran out of iterations, so that there may be more to do.</returns>
    bool Complete();
}
