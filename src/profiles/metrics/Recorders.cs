using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>The recorders that read the engine and the runtime.</summary>
public static class Recorders
{
    public const float MegabytesPerByte = 1f / (1 << 20);

    public static IMetricRecorder DeltaTimeBasedFpsRecorder { get; } =
        new ReadingRecorder(() => 1f / Time.UnscaledDelta);
    public static IMetricRecorder DeltaTimeRecorder { get; } = new ReadingRecorder(() => Time.UnscaledDelta * 1000f);
    public static IMetricRecorder FrameTimingManagerCpuFrameTimeRecorder { get; } =
        new ReadingRecorder(() => GameHost.Current.LastFrame.Cpu);
    public static IMetricRecorder GpuTimingRecorder { get; } =
        new ReadingRecorder(() => GameHost.Current.LastFrame.Gpu);

    /// <summary>Bytes of managed objects.</summary>
    public static IMetricRecorder TotalMemoryRecorder { get; } = new ReadingRecorder(() => GC.GetTotalMemory(false));

    /// <summary>Megabytes that the runtime holds for them.</summary>
    public static IMetricRecorder ReservedMemoryRecorder { get; } =
        new ReadingRecorder(() => ReservedBytes * MegabytesPerByte);

    public static IMetricRecorder UnusedMemoryRecorder { get; } =
        new ReadingRecorder(() => ReservedBytes - GC.GetTotalMemory(false));
    public static IMetricRecorder ObjectCounterRecorder { get; } =
        new ReadingRecorder(() => Scenes.Active.Roots.Sum(root => CountFrom(root.Transform)));

    /// <summary>Asking the collector makes garbage, and its answer only changes when it has run.</summary>
    private static long ReservedBytes
    {
        get
        {
            if (GC.CollectionCount(0) != committed.AtCollection)
                committed = (GC.CollectionCount(0), GC.GetGCMemoryInfo().TotalCommittedBytes);
            return Math.Max(committed.Bytes, GC.GetTotalMemory(false));
        }
    }

    private static (int AtCollection, long Bytes) committed;

    private static int CountFrom(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.Children.Count; i++)
            count += CountFrom(transform.Children[i]);
        return count;
    }
}

/// <summary>Milliseconds of real time since it was last asked.</summary>
public sealed class RealFrameTimeRecorder : IMetricRecorder
{
    private long lastFrame = Time.Clock.GetTimestamp();

    public float Update()
    {
        var previous = lastFrame;
        return (float)Time.Clock.GetElapsedTime(previous, lastFrame = Time.Clock.GetTimestamp()).TotalMilliseconds;
    }

    public IMetricRecorder Clone() => new RealFrameTimeRecorder();
}

/// <summary>Frames a second, by real time.</summary>
public sealed class RealFpsRecorder : IMetricRecorder
{
    private readonly RealFrameTimeRecorder frameTime = new();

    public float Update() => 1000f / frameTime.Update();

    public IMetricRecorder Clone() => new RealFpsRecorder();
}

/// <summary>The battery's charge in percent, or 0 without one. Reading it is slow, so that is done only now and then.</summary>
public sealed class BatteryLevelRecorder : IMetricRecorder
{
    private const int CallsPerReading = 600;

    private long calls;
    private float percent;

    public float Update() =>
        calls++ % CallsPerReading == 0 ? percent = 100f * (Machine.Current.BatteryLevel() ?? 0f) : percent;
}
