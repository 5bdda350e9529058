using System.Collections;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Runs the start-up steps in order, stops at the first failure, and keeps them reachable by class.</summary>
public sealed class Bootstrapper(params IReadOnlyList<StartupInitializer> initializers) : Component
{
    private Dictionary<Type, StartupInitializer> initializersMap = [];
    private StartupInitializer? failedInitializer;

    public static event Action? OnInitialized;
    public static event Action? OnInitializationError;
    public static event Action? OnInitializersMapReady;

    public static Bootstrapper? Instance { get; private set; }

    /// <summary>Whether every step has completed.</summary>
    public static bool IsInitialized { get; private set; }

    public IReadOnlyList<StartupInitializer> Initializers { get; } = initializers;

    /// <summary>What the failing step of the latest run reported; null while none has failed.</summary>
    public string? ErrorMessage { get; private set; }

    /// <summary>The listed step of exactly this class.</summary>
    public T? GetInitializer<T>()
        where T : StartupInitializer => (T?)initializersMap.GetValueOrDefault(typeof(T));

    /// <summary>Goes on from the step that failed.</summary>
    public void Retry() => StartRoutine(Init());

    protected override void OnCreate()
    {
        if (!SoleInstance.Claim(this, Instance))
            return;

        Instance = this;
        initializersMap = Initializers.ToDictionary(initializer => initializer.GetType());
        OnInitializersMapReady?.Invoke();
        StartRoutine(Init());
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;

        // Each is guarded, so that one step's failure leaves none of the earlier ones running.
        foreach (
            var initializer in Initializers.Reverse().Where(each => each.IsInitialized || each.HasFailedToInitialize)
        )
            Log.Guard(DestroyInitializer, initializer);
        initializersMap.Clear();
        IsInitialized = false;
        Instance = null;
    }

    private static void DestroyInitializer(StartupInitializer initializer)
    {
        initializer.WillDestroyInstance();
        initializer.Destroy();
        initializer.DestroyedInstance();
    }

    private IEnumerator Init()
    {
        ErrorMessage = null;
        foreach (var initializer in Initializers.Where(each => !each.IsInitialized))
        {
            yield return Run(initializer);
            if (failedInitializer is not null)
            {
                OnInitializationError?.Invoke();
                yield break;
            }
            initializer.InitializedInstance();
        }

        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    private IEnumerator Run(StartupInitializer initializer)
    {
        var isRetry = initializer == failedInitializer;
        failedInitializer = null;
        initializer.OnInitializationError += Remember;
        yield return isRetry ? initializer.Retry() : initializer.Init();
        initializer.OnInitializationError -= Remember;

        void Remember(string message) => (failedInitializer, ErrorMessage) = (initializer, message);
    }
}
