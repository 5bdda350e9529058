namespace Pellum.Engine;

/// <summary>A scheduled job with all that it depends on. The default handle is already complete.</summary>
public readonly record struct JobHandle
{
    internal JobHandle(Task task) => Task = task;

    public bool IsCompleted => Task?.IsCompleted ?? true;

    internal Task? Task { get; }

    /// <summary>Blocks until the job has run, and throws what it, or a job before it, threw.</summary>
    public void Complete() => Task?.GetAwaiter().GetResult();
}
