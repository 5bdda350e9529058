using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>Counts and times the creation of modules.</summary>
public sealed class MetricsUtil
{
    private DateTimeOffset timeBeforeIntializationSeq;

    public event Action? OnModuleInitializationBegin;

    /// <summary>Gives the number of modules created and the milliseconds that it took.</summary>
    public event Action<int, int>? OnModuleInitializationEnd;

    /// <summary>Since the current collection began.</summary>
    public int ModuleInstantiationCount { get; private set; }

    /// <summary>Over all collections.</summary>
    public int ModuleRegistrationCount { get; private set; }

    public void BeginStatsCollection(ITypeInstantiator instantiator)
    {
        // A collection that ended in an exception is still listening.
        StopListening(instantiator);
        ModuleInstantiationCount = 0;
        instantiator.InitializingTypeCompleted += OnTypeInitialized;
        instantiator.RegisterTypeCompleted += OnTypeRegistered;
        timeBeforeIntializationSeq = Time.Clock.GetUtcNow();
        OnModuleInitializationBegin?.Invoke();
    }

    public void EndStatsCollection(ITypeInstantiator instantiator)
    {
        var elapsed = Time.Clock.GetUtcNow() - timeBeforeIntializationSeq;
        OnModuleInitializationEnd?.Invoke(ModuleInstantiationCount, (int)elapsed.TotalMilliseconds);
        StopListening(instantiator);
    }

    private void StopListening(ITypeInstantiator instantiator)
    {
        instantiator.InitializingTypeCompleted -= OnTypeInitialized;
        instantiator.RegisterTypeCompleted -= OnTypeRegistered;
    }

    private void OnTypeInitialized(Type moduleType) => ModuleInstantiationCount++;

    private void OnTypeRegistered(Type moduleType) => ModuleRegistrationCount++;
}
