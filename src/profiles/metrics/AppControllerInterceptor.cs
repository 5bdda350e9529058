/*
 * Holds one frame's counters in an array indexed by StatId, which the platform layer writes and
 * the metrics read through the same indexer.
 */
namespace Orvel.Performance.PerformanceModule;

/// <summary>The counters of <see cref="AppControllerInterceptor"/>. Durations are in nanoseconds.</summary>
public enum StatId
{
    FixedBehaviourManagerDt,
    FixedPhysicsManagerDt,
    DynamicBehaviourManagerDt,
    RoutineDt,
    SkinMeshUpdateDt,
    AnimationUpdateDt,
    RenderDt,
    CullingDt,
    ClearDt,
    FixedStepCount,
    BatchCount,
    DrawCallTime,
    DrawCallCount,
    TriCount,
    VertCount,
    DynamicBatchDt,
    DynamicBatchCount,
    DynamicBatchedDrawCallCount,
    DynamicBatchedTris,
    DynamicBatchedVerts,
    StaticBatchCount,
    StaticBatchedDrawCallCount,
    StaticBatchedTris,
    StaticBatchedVerts,
}

/// <summary>Frame counters for a phone's platform layer to fill. On the desktop they stay 0.</summary>
public sealed class AppControllerInterceptor
{
    /// <summary>
    /// One slot for each member, which works as long as StatId counts up from 0 without gaps.
    /// </summary>
    private readonly ulong[] lastFrameStats = new ulong[Enum.GetValues<StatId>().Length];

    public float LastPlayerCpuTime { get; set; }

    /// <summary>
    /// The first cast makes the whole sum float, so a negative result does not wrap around as ulong
    /// would. For example, 10 + 20 - 2 - 3 gives 25.
    /// </summary>
    public float SavedByBatching =>
        (float)this[StatId.DynamicBatchedDrawCallCount]
        + this[StatId.StaticBatchedDrawCallCount]
        - this[StatId.DynamicBatchCount]
        - this[StatId.StaticBatchCount];

    public ref ulong this[StatId id] =>
        ref lastFrameStats[Enum.IsDefined(id) ? (int)id : throw new ArgumentOutOfRangeException(nameof(id))];
}
