namespace Orvel.Halvic.Modules;

/// <summary>Limits and measuring for the task queue.</summary>
public sealed record TaskQueueConfig(
    string? PerformanceDataFilename,
    bool PerformanceDataAppendToExisting,
    string? PerformanceDataSectionLabel,
    uint ProcessTasksTimeLimitMys,
    long NotificationTimeoutSeconds
) : MarshalledRecord<Marshaling_C_API_TaskQueueConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_TaskQueueConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new()
        {
            performanceDataFilename = allocator.StringToPtr(PerformanceDataFilename),
            performanceDataAppendToExisting = PerformanceDataAppendToExisting,
            performanceDataSectionLabel = allocator.StringToPtr(PerformanceDataSectionLabel),
            processTasksTimeLimitMys = ProcessTasksTimeLimitMys,
            notificationTimeoutSeconds = NotificationTimeoutSeconds,
        };
}

public struct Marshaling_C_API_TaskQueueConfig
{
    public Utf8Text performanceDataFilename;
    public BlittableBoolean performanceDataAppendToExisting;
    public Utf8Text performanceDataSectionLabel;
    public uint processTasksTimeLimitMys;
    public long notificationTimeoutSeconds;
}

/// <summary>The task queue's defaults.</summary>
public static class TaskQueueConstants
{
    public static readonly TaskQueueConfig TaskQueueDefaultConfig = new(
        null,
        false,
        null,
        ProcessTasksTimeLimitMys: 0,
        NotificationTimeoutSeconds: 1
    );
}
