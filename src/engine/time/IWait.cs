namespace Pellum.Engine;

/// <summary>Something that a routine can yield to stay suspended until it is done.</summary>
public interface IWait
{
    bool IsDone { get; }
}
