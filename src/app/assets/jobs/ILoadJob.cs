namespace Pellum.App;

/// <summary>How far a load job has come.</summary>
public enum LoadState
{
    Init,
    Loading,
    Done,
}

/// <summary>A piece of loading that a <see cref="ILoadJobExecutor"/> starts and watches.</summary>
public interface ILoadJob
{
    void Start();

    LoadState GetState();
}
