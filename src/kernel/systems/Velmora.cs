using System.Buffers;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// Starts and stops the runs of a scheduler. A run is <see cref="Start"/>, update jobs until one is not interrupted,
/// the finalizer job, and <see cref="Stop"/>.
/// </summary>
public sealed class Velmora
{
    private const int Stopped = 0;
    private const int Started = 1;

    private Velmora(int systemCapacity)
    {
        StartFuncs = new OrderedDictionary<int, StartFunc>(systemCapacity);
        StopFuncs = new OrderedDictionary<int, StopFunc>(systemCapacity);
    }

    public int RunFlag { get; set; }

    public bool IsRunning => RunFlag == Started;

    internal OrderedDictionary<int, StartFunc> StartFuncs { get; }

    internal OrderedDictionary<int, StopFunc> StopFuncs { get; }

    public static Velmora Create(
        int gridWidth,
        int gridHeight,
        int systemCapacity,
        int actorCapacity,
        out EventScheduler scheduler
    )
    {
        scheduler = new EventScheduler(gridWidth, gridHeight, systemCapacity, actorCapacity);
        return new Velmora(systemCapacity);
    }

    public static void Destroy(Velmora velmora, EventScheduler scheduler)
    {
        scheduler.Dispose();
        velmora.StartFuncs.Clear();
        velmora.StopFuncs.Clear();
        velmora.RunFlag = Stopped;
    }

    /// <summary>Forgets the last run and lets every system add its actors.</summary>
    public void Start(EventScheduler scheduler)
    {
        if (IsRunning)
            throw new AlreadyStartedException();

        RunFlag = Started;
        scheduler.Clear();
        scheduler.Start(this);
    }

    /// <summary>Lets every system take its results. What was recorded stays readable until the next start.</summary>
    public void Stop(EventScheduler scheduler)
    {
        if (!IsRunning)
            throw new NotStartedException();

        RunFlag = Stopped;
        scheduler.Stop(this);
    }

    /// <summary>Runs one batch of activations, and leaves in <c>result[0]</c> whether there may be more.</summary>
    public readonly struct UpdateJob(EventScheduler scheduler, bool[] result, int maxIterations)
    {
        public bool Interrupted => result[0];

        public void Execute() => result[0] = scheduler.Update(maxIterations);
    }

    /// <summary>Completes every actor, unless <c>result[0]</c> says that the last batch was interrupted.</summary>
    public readonly struct FinalizerJob(EventScheduler scheduler, bool[] result)
    {
        public void Execute()
        {
            if (result[0])
                return;

            // A complete function may look actors up, which reorders the index.
            OrderedPairs<int, ActorId> index = scheduler.ActorContainer.SystemActorIndex;
            int count = index.Count;
            PairType<int, ActorId>[] copy = ArrayPool<PairType<int, ActorId>>.Shared.Rent(count);
            foreach (RangeIndex place in index.FullRange)
                copy[place.Value] = index.GetData(place);

            foreach ((int tag, ActorId actor, _) in copy.AsSpan(0, count))
                SystemManager.InvokeComplete(scheduler, tag, actor);

            ArrayPool<PairType<int, ActorId>>.Shared.Return(copy);
        }
    }
}
