namespace Pellum.Engine;

/// <summary>One load of an asset, shared by all who asked for it and valid until each has released it.</summary>
public abstract class AssetHandle(string key) : IWait
{
    public string Key { get; } = key;
    public bool IsDone { get; private protected set; }
    public bool Succeeded => IsDone && Error is null;
    public Exception? Error { get; private protected set; }
    public bool IsValid => Holders > 0;

    /// <summary>The asset, once it has loaded.</summary>
    public object? Asset { get; private protected set; }

    internal int Holders { get; set; }
    internal abstract Type AssetType { get; }

    /// <summary>Gives up one hold. Whatever was made from the asset lives on.</summary>
    public void Release()
    {
        if (IsValid && --Holders == 0)
            Assets.Forget(this);
    }
}

/// <inheritdoc cref="AssetHandle"/>
public sealed class AssetHandle<T>(string key) : AssetHandle(key)
    where T : class
{
    private readonly TaskCompletionSource<T?> completion = new();
    private Action<AssetHandle<T>>? completed;

    /// <summary>Raised when the load ends, well or badly. A listener that comes later is called at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public T? Result => (T?)Asset;

    /// <summary>Ends with the asset, or with null when the load failed.</summary>
    public Task<T?> Task => completion.Task;

    internal override Type AssetType => typeof(T);

    /// <summary>Finishes the load inside this call.</summary>
    public T? WaitForCompletion()
    {
        if (IsDone)
            return Result;

        try
        {
            Asset = Assets.Load<T>(Key);
        }
        catch (Exception exception)
        {
            Error = exception;
        }
        IsDone = true;
        Log.Guard(completed, this);
        completed = null;
        completion.SetResult(Result);
        return Result;
    }
}
