namespace Orvel.Halvic;

/// <summary>Runs a callback at once, on the thread that delivers it. Used wherever a caller names no dispatcher.</summary>
public sealed class DirectThreadDispatcher : IThreadDispatcher
{
    public static readonly DirectThreadDispatcher Instance = new();

    public void Enqueue(Action action) => action();
}
