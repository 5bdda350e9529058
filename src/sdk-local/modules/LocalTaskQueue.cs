using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>Holds the platform's answers until the game's next frame asks for them.</summary>
internal sealed unsafe class LocalTaskQueue(TimeSpan timeLimit) : LocalModule<LocalTaskQueue, TaskQueueApi>
{
    private readonly ConcurrentQueue<(LocalModule Owner, Action Run)> tasks = new();

    /// <summary>The task is dropped if its owner is freed first.</summary>
    public void Post(LocalModule owner, Action task) => tasks.Enqueue((owner, task));

    private void Process()
    {
        var start = Stopwatch.GetTimestamp();

        // What a task posts waits for the next pass, or a task that repeats itself would never let the frame end.
        for (var due = tasks.Count; due > 0 && tasks.TryDequeue(out var task); due--)
        {
            if (!task.Owner.IsFreed)
                Pellum.Engine.Log.Guard(task.Run);

            if (timeLimit > TimeSpan.Zero && Stopwatch.GetElapsedTime(start) >= timeLimit)
                return;
        }
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(nint logger, nint assert, nint time, Marshaling_C_API_TaskQueueConfig config) =>
        Create(
            () => new(TimeSpan.FromMicroseconds(config.processTasksTimeLimitMys)),
            new() { process_tasks = &ProcessTasks }
        );

    [UnmanagedCallersOnly]
    private static void ProcessTasks(ModuleState state) => Call(state, static self => self.Process());
}
