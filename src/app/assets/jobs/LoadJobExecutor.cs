/*
 * Runs load jobs by polling. Jobs are added first, Start opens the run, and each Update starts
 * waiting jobs and drops finished ones until none is left and Finished turns true.
 */
namespace Pellum.App;

/// <summary>Runs a batch of load jobs side by side.</summary>
public interface ILoadJobExecutor
{
    bool Finished { get; }
    int JobsLeft { get; }

    void Add(ILoadJob job);

    void Start();

    void Update();

    void Clear();
}

/// <inheritdoc cref="ILoadJobExecutor"/>
public sealed class LoadJobExecutor : ILoadJobExecutor
{
    private readonly List<ILoadJob> loadJobs = [];
    private bool running;

    /// <summary>
    /// Also true before the first Start.
    /// </summary>
    public bool Finished => !running;
    public int JobsLeft => loadJobs.Count;

    public void Add(ILoadJob job)
    {
        if (running)
            throw new PellumException("Cannot add load jobs while exectuting");
        loadJobs.Add(job);
    }

    public void Start() => running = true;

    public void Update()
    {
        if (!running)
            return;

        // Going backwards, a removal does not shift the jobs still to be visited.
        for (var i = loadJobs.Count - 1; i >= 0; i--)
        {
            var state = loadJobs[i].GetState();
            if (state == LoadState.Init)
                loadJobs[i].Start();
            else if (state == LoadState.Done)
                loadJobs.RemoveAt(i);
        }
        running = loadJobs.Count > 0;
    }

    /// <summary>
    /// During a run, Finished stays false until the next Update sees the empty list.
    /// </summary>
    public void Clear() => loadJobs.Clear();
}
