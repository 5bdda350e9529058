using System.Collections;

namespace Pellum.App;

/// <summary>One step of start-up, run by the <see cref="Bootstrapper"/> before any service is bound.</summary>
public abstract class StartupInitializer
{
    public event Action? OnInitialized;
    public event Action<string>? OnInitializationError;
    public event Action? OnWillBeDestroyed;
    public event Action? OnDestroyed;

    public bool IsInitialized { get; private set; }
    public bool HasFailedToInitialize { get; private set; }

    /// <summary>The step succeeds when this routine ends without <see cref="NotifyInitializationError"/>.</summary>
    public abstract IEnumerator Init();

    /// <summary>Runs in place of <see cref="Init"/> when the step that failed is tried again.</summary>
    public virtual IEnumerator Retry()
    {
        yield return null;
    }

    public virtual void Destroy() { }

    protected internal void InitializedInstance()
    {
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    protected void NotifyInitializationError(string errorMessage)
    {
        HasFailedToInitialize = true;
        OnInitializationError?.Invoke(errorMessage);
    }

    protected internal void WillDestroyInstance()
    {
        OnWillBeDestroyed?.Invoke();
        IsInitialized = HasFailedToInitialize = false;
    }

    protected internal void DestroyedInstance() => OnDestroyed?.Invoke();
}
