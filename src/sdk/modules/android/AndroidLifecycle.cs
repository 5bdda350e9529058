namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IAndroidLifecycle"/>
public sealed unsafe class AndroidLifecycle(Logger? logger, TaskQueue? taskQueue)
    : NativeModule<AndroidLifecycleApi>(logger, taskQueue),
        IAndroidLifecycle
{
    public void FlushCachedEvents() => Api.flush_cached_events(State);
}
