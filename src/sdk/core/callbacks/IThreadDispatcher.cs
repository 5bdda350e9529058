namespace Orvel.Halvic;

/// <summary>Decides on which thread, and when, a callback from the SDK runs.</summary>
public interface IThreadDispatcher
{
    void Enqueue(Action action);
}
