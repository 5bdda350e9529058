namespace Orvel.Halvic;

/// <summary>Disposes what was made through it, the most recent first.</summary>
public sealed class DisposingQueue : IDisposable
{
    private readonly Stack<IDisposable> disposables = [];

    public bool IsDisposed { get; private set; }

    public T? With<T>(Func<T?> create)
        where T : class, IDisposable
    {
        var created = create();
        if (created is not null)
            disposables.Push(created);

        return created;
    }

    public void Dispose()
    {
        IsDisposed = true;
        while (disposables.TryPop(out var disposable))
            disposable.Dispose();
    }
}
