namespace Pellum.Engine;

/// <summary>Runs work on worker threads, or inside the call when the host asks for repeatable frames.</summary>
public static class Jobs
{
    /// <summary>Runs a job after another. If that one failed, this one is skipped and its handle carries the failure.</summary>
    public static JobHandle Schedule(Action job, JobHandle dependsOn = default) =>
        Schedule(job, static job => job(), dependsOn);

    /// <summary>The same for a job that is a plain value; with a static lambda no closure is made.</summary>
    public static JobHandle Schedule<TJob>(TJob job, Action<TJob> execute, JobHandle dependsOn = default)
    {
        if (!GameHost.Current.Options.InlineJobs)
            return ScheduleOnWorker(job, execute, dependsOn);

        try
        {
            dependsOn.Complete();
            execute(job);
            return default;
        }
        catch (Exception exception)
        {
            return new JobHandle(Task.FromException(exception));
        }
    }

    private static JobHandle ScheduleOnWorker<TJob>(TJob job, Action<TJob> execute, JobHandle dependsOn) =>
        new(
            (dependsOn.Task ?? Task.CompletedTask).ContinueWith(
                _ =>
                {
                    dependsOn.Complete();
                    execute(job);
                },
                TaskScheduler.Default
            )
        );
}
