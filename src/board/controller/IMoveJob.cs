namespace Pellum.Board;

/// <summary>The opening of a run. It is executed once, on any thread, after the kernel has started.</summary>
public interface IMoveJob
{
    void Execute();
}
