namespace Orvel.Halvic;

/// <summary>The SDK's queue of work for the main thread.</summary>
public interface ITaskQueue : IHalvicModule
{
    /// <summary>Runs what is queued, on the calling thread. This is where answers to requests arrive.</summary>
    void ProcessTasks();
}
