using System.Collections;
using Pellum.Board;
using Pellum.Engine;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>A turn has run for so long that it is never going to end.</summary>
public sealed class EndlessTurnException() : Exception("The turn does not come to an end.");

/// <summary>A level's kernel, and the chain of jobs that takes one run of it to its end.</summary>
public sealed class VaskloHandle
{
    private const int SystemCapacity = 40;
    private const int ActorCapacity = 250;
    private const int BatchSize = 1000;
    private const int PhaseSize = 2000;
    private const int MostBatches = 200;

    private readonly bool[] updateResult = [false];
    private JobHandle pendingJobHandle;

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
        var deadline = Time.Now + maxElapsedTime;
        Chain(opening);
        var batches = 0;
        do
        {
            if (++batches > MostBatches)
                throw new EndlessTurnException();

            ChainUpdate(BatchSize);
            while (!pendingJobHandle.IsCompleted && Time.Now < deadline)
                yield return null;
            CompletePending();
        } while (updateResult[0]);

        if (GameSharedSwitcherVasklo.CheckIfMatchWasValid(Scheduler))
            UpdateBattlefield();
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
