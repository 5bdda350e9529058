using System.Globalization;
using Orvel.Halvic;
using Pellum.Shared;

namespace Pellum.Shell;

/// <summary>Answers the system's warning that memory is running out: tracks it, and frees what nothing uses.</summary>
public sealed class LowMemorySolver
{
    public LowMemorySolver(IEventService eventService, IDeviceInfo deviceInfo) =>
        GameHost.Current.LowMemory += () =>
        {
            var megabytes = deviceInfo.GetConsumedMemoryMb().ToString(CultureInfo.InvariantCulture);
            eventService.Trigger(new GenericEvent("memory", "low_memory_warning", "1", megabytes));
            Debug.LogBreadcrumb("Low memory");
            GC.Collect();
        };
}

/// <summary>The memory that the process takes, in a handier unit than the SDK's.</summary>
public static class MemoryConsumedUtil
{
    public static float GetConsumedMemoryMb(this IDeviceInfo deviceInfo) => deviceInfo.GetConsumedMemory() / 1024f;
}
