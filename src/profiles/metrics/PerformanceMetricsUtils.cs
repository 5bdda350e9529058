/*
 * Builds the table of ready-made metrics, keyed by PredefinedMetricType, and finds or creates
 * metrics for callers. Metric, Stat and Batcher each make one entry: from any recorder, from one
 * counter of CONTROLLER_INTERCEPTOR, or from the sum of several samplers. Building the table takes
 * no samples; the recorders read their sources when a metric is updated. Each entry carries its
 * own statistics, so a caller that samples one directly would mix its figures with those of other
 * callers.
 */
using static Orvel.Performance.PerformanceModule.PredefinedMetricType;
using static Orvel.Performance.PerformanceModule.Recorders;

namespace Orvel.Performance.PerformanceModule;

/// <summary>The predefined metrics. They are shared: clone one before sampling it.</summary>
public static class PerformanceMetricsUtils
{
    /// <summary>
    /// The platform layer writes its counters into this instance, and the IOS_ metrics read them
    /// from it.
    /// </summary>
    public static readonly AppControllerInterceptor CONTROLLER_INTERCEPTOR = new();

    /// <summary>
    /// Turns the raw nanoseconds into milliseconds when a metric is reported: 2,000,000 becomes 2.
    /// </summary>
    private const float ToMs = SamplerRecorder.MillisecondsPerNanosecond;
    private const string Draw = "RenderLoop.Draw";
    /// <summary>
    /// SamplerRecorder has no case for this name or those below it down to Prepare, so each adds 0
    /// to a sum.
    /// </summary>
    private const string Shadows = "Shadows.Draw";
    private const string BatchedDraw = "SRPBatcher.Draw";
    private const string BatchedShadows = "SRPBatcherShadow.Draw";
    private const string Shader = "StdRender.ApplyShader";
    private const string ShadowShader = "StdShadow.ApplyShader";
    private const string BatchedShader = "SRPBRender.ApplyShader";
    private const string BatchedShadowShader = "SRPBShadow.ApplyShader";
    private const string Prepare = "PrepareBatchRendererGroupNodes";

    /// <summary>
    /// Each type may appear once, since the dictionary's constructor throws on a duplicate key and
    /// the class would then fail to initialise. The factor has to suit what the recorder returns:
    /// total memory arrives in bytes and is converted here, while reserved memory arrives in
    /// megabytes and keeps a factor of 1.
    /// </summary>
    public static IReadOnlyDictionary<PredefinedMetricType, PerformanceMetric> PredefinedMetricTypeNamesMap { get; } =
        new Dictionary<PredefinedMetricType, PerformanceMetric>([
            Metric(REAL_FPS, "Real FPS", new RealFpsRecorder()),
            Metric(DELTA_TIME_BASED_FPS, "DeltaTime based FPS", DeltaTimeBasedFpsRecorder),
            Metric(REAL_FRAME_TIME, "Real frameTime (ms)", new RealFrameTimeRecorder()),
            Metric(DELTA_TIME, "DeltaTime (ms)", DeltaTimeRecorder),
            Metric(TOTAL_MEMORY, "Total memory (MB)", TotalMemoryRecorder, MegabytesPerByte),
            Metric(RESERVED_MEMORY, "Reserved mem (MB)", ReservedMemoryRecorder),
            Metric(UNUSED_MEMORY, "Unused mem (MB)", UnusedMemoryRecorder, MegabytesPerByte),
            Metric(FRAME_TIMING_CPU_TIME, "CPU time", FrameTimingManagerCpuFrameTimeRecorder),
            Metric(FRAME_TIMING_GPU_TIME, "GPU time", GpuTimingRecorder),
            Metric(GAME_OBJECT_COUNT, "Game obj count", ObjectCounterRecorder),
            Metric(
                IOS_PlayerCpuTime,
                "PlayerCPUTime",
                new ReadingRecorder(() => CONTROLLER_INTERCEPTOR.LastPlayerCpuTime)
            ),
            Metric(
                IOS_SavedByBatching,
                "Saved by batching",
                new ReadingRecorder(() => CONTROLLER_INTERCEPTOR.SavedByBatching)
            ),
            Stat(IOS_FixedBehaviourManagerDt, "Fixed behaviour manager delta", StatId.FixedBehaviourManagerDt, ToMs),
            Stat(IOS_FixedPhysicsManagerDt, "Fixed physics manager delta", StatId.FixedPhysicsManagerDt, ToMs),
            Stat(
                IOS_DynamicBehaviourManagerDt,
                "Dynamic behaviour manager delta",
                StatId.DynamicBehaviourManagerDt,
                ToMs
            ),
            Stat(IOS_SkinMeshUpdateDt, "Skin mesh update delta", StatId.SkinMeshUpdateDt, ToMs),
            Stat(IOS_AnimationUpdateDt, "Animation delta time", StatId.AnimationUpdateDt, ToMs),
            Stat(IOS_RenderDt, "Render delta time", StatId.RenderDt, ToMs),
            Stat(IOS_FixedStepCount, "Fixed update count", StatId.FixedStepCount),
            Stat(IOS_BatchCount, "Batches", StatId.BatchCount),
            Stat(IOS_TriCount, "Triangles number", StatId.TriCount),
            Stat(IOS_VertCount, "Vertices number", StatId.VertCount),
            Stat(IOS_DrawcallCount, "Drawcall number", StatId.DrawCallCount),
            Batcher(Batcher_CPURenderingTime, ToMs, Draw, Shadows, BatchedDraw, BatchedShadows, Prepare),
            Batcher(Batcher_RenderThreadIdleTime, ToMs, "RenderLoopDevice.Idle"),
            Batcher(Batcher_SRPBatcherCodePathTime, ToMs, BatchedDraw, BatchedShadows),
            Batcher(Batcher_SRPBatcherCodePathAllObjectsTime, ToMs, BatchedDraw),
            Batcher(Batcher_SRPBatcherCodePathShadowsTime, ToMs, BatchedShadows),
            Batcher(Batcher_SRPBatcherCodePathAllObjectsApplyShader, 1f, BatchedShader),
            Batcher(Batcher_SRPBatcherCodePathShadowsApplyShader, 1f, BatchedShadowShader),
            Batcher(Batcher_StdCodePathTime, ToMs, Draw, Shadows),
            Batcher(Batcher_StdCodePathAllObjectsTime, ToMs, Draw),
            Batcher(Batcher_StdCodePathShadowsTime, 1f, Shadows),
            Batcher(Batcher_StdCodePathAllObjectsApplyShader, 1f, Shader),
            Batcher(Batcher_StdCodePathShadowsApplyShader, 1f, ShadowShader),
            Batcher(Batcher_TotalApplyShader, 1f, BatchedShader, BatchedShadowShader, Shader, ShadowShader),
            Batcher(Batcher_PrepareBatchRendererGroupNodesTime, ToMs, Prepare),
        ]);

    /// <summary>
    /// Returns the shared entry itself, not a clone. A type without an entry throws, so a new enum
    /// member needs a line in the table before it can be asked for.
    /// </summary>
    public static PerformanceMetric GetPerformanceMetricByPredefinedMetricType(PredefinedMetricType type) =>
        PredefinedMetricTypeNamesMap.GetValueOrDefault(type) ?? throw new KeyNotFoundException("Error getting metric");

    /// <summary>
    /// Makes a new metric on each call, so the result can be sampled without cloning. The sampler
    /// name doubles as the display name, and a name that SamplerRecorder does not know gives a
    /// metric that reads 0.
    /// </summary>
    public static PerformanceMetric CreateSamplerMetric(string samplerName, bool hasGraph) =>
        new(samplerName, new SamplerRecorder(samplerName), ToMs, hasGraph);

    /// <summary>
    /// Entries get no graph and no buckets. A caller that wants a graph asks for it through Clone,
    /// which builds fresh statistics with room for the history.
    /// </summary>
    private static KeyValuePair<PredefinedMetricType, PerformanceMetric> Metric(
        PredefinedMetricType type,
        string name,
        IMetricRecorder recorder,
        float factor = 1f
    ) => new(type, new PerformanceMetric(name, recorder, factor));

    /// <summary>
    /// The lambda keeps the id and looks the counter up at each sample. The ulong becomes a float
    /// there, which holds whole numbers exactly up to 16,777,216 and rounds many larger ones.
    /// </summary>
    private static KeyValuePair<PredefinedMetricType, PerformanceMetric> Stat(
        PredefinedMetricType type,
        string name,
        StatId id,
        float factor = 1f
    ) => Metric(type, name, new ReadingRecorder(() => CONTROLLER_INTERCEPTOR[id]), factor);

    private static KeyValuePair<PredefinedMetricType, PerformanceMetric> Batcher(
        PredefinedMetricType type,
        float factor,
        params string[] samplerNames
    )
    {
        // Created once here, not at each sample. They keep no state between calls, so clones of
        // the metric can share them.
        var samplers = Array.ConvertAll(samplerNames, name => new SamplerRecorder(name));
        // The display name is the enum member's name without its prefix, so
        // Batcher_StdCodePathTime shows as StdCodePathTime. The type passed in must therefore
        // start with that prefix, and renaming a member renames its metric. The samplers are
        // summed raw and the factor is applied afterwards: 3,000,000 + 0 nanoseconds with ToMs
        // reads as 3.
        return Metric(
            type,
            type.ToString()["Batcher_".Length..],
            new ReadingRecorder(() => samplers.Sum(static sampler => sampler.Update())),
            factor
        );
    }
}
