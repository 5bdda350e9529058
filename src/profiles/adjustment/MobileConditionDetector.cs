/*
 * Runs one detector for processor time, one for graphics time where frame timings exist, and one
 * for temperature where a reading is supplied. Update is meant for once a frame, since the
 * detectors count calls as frames. A detector that has stayed outside its band long enough calls
 * the handler made in Watch, which may hold the report back, turns the average into a step and
 * raises one of the two public events. The detectors share the time of the last reported change,
 * so a report from one delays a rise in quality from the others.
 */
using Orvel.Performance.PerformanceModule;
using Pellum.Engine;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Turns lasting load on the processor, the graphics device or the thermometer into steps of quality.</summary>
public sealed class MobileConditionDetector
{
    /// <summary>The excess that makes one step. Frame times are in milliseconds, so any excess there takes all the steps allowed.</summary>
    private const float TolerancePercentage = 0.1f;

    private readonly ActionGroupsConfiguration tuning;
    private readonly PerformanceMetricConditionDetector cpu;
    private readonly PerformanceMetricConditionDetector? gpu;
    private readonly PerformanceMetricConditionDetector? thermal;
    /// <summary>
    /// Starts at construction, so the first rise in quality has to wait out
    /// SecondsToIncreaseQuality too.
    /// </summary>
    private DateTimeOffset lastQualityChange = Time.Clock.GetUtcNow();

    public MobileConditionDetector(FrameRateLimit frameRateLimit, ActionGroupsConfiguration tuning)
    {
        this.tuning = tuning;
        // One second divided by the frame rate: a limit of 60 gives 1 / 60 * 1000, about 16.67 ms.
        // Without a limit the screen's refresh rate stands in.
        FrameBudgetMilliseconds =
            1f / (frameRateLimit == FrameRateLimit.NoLimit ? Machine.Current.RefreshRate : (int)frameRateLimit) * 1000f;

        // Under OpenGLES3 the processor's detector goes by the time between frames, and the
        // graphics device gets no detector.
        var hasFrameTimings = Machine.Current.GraphicsApi != "OpenGLES3";
        cpu = WatchFrames(
            ProcessorType.CPU,
            hasFrameTimings ? PredefinedMetricType.FRAME_TIMING_CPU_TIME : PredefinedMetricType.DELTA_TIME
        );
        gpu = hasFrameTimings ? WatchFrames(ProcessorType.GPU, PredefinedMetricType.FRAME_TIMING_GPU_TIME) : null;
        thermal = tuning.ThermalLevel is { } read ? WatchTemperature(read) : null;
    }

    public event Action<ProcessorType, MobileStatus, float>? OnMobileStatusChanged;
    public event Action<MobileStatus, float>? OnMobileThermalStatusChanged;

    public float FrameBudgetMilliseconds { get; }

    public void Update()
    {
        // A single bar on purpose: each detector samples its metric on every update, so the graphics device's window
        // must not skip a frame just because the processor's already reported one.
        if (cpu.Update() | (gpu?.Update() ?? false))
            thermal?.Reset();
        else if (thermal?.Update() ?? false)
        {
            // Drops the frames counted so far, so that they don't weigh on the next average. A
            // detector's Update returns true even when the handler in Watch held the report back,
            // so the counts start again in that case as well.
            cpu.Reset();
            gpu?.Reset();
        }
    }

    private PerformanceMetricConditionDetector WatchFrames(ProcessorType processor, PredefinedMetricType metric) =>
        Watch(
            PerformanceMetricsUtils.GetPerformanceMetricByPredefinedMetricType(metric),
            FrameBudgetMilliseconds,
            (step, average) => OnMobileStatusChanged?.Invoke(processor, step, average)
        );

    private PerformanceMetricConditionDetector WatchTemperature(Func<float> read)
    {
        var budget = MathUtil.Clamp01(tuning.ThermalLevelBudget);
        if (budget != tuning.ThermalLevelBudget)
            Log.Error(
                FormattableString.Invariant(
                    $"Invalid thermal level budget value: {tuning.ThermalLevelBudget}. Valued clamped to {budget}. "
                )
            );
        return Watch(
            new PerformanceMetric("ThermalMetric", new ReadingRecorder(read)),
            budget,
            (step, average) => OnMobileThermalStatusChanged?.Invoke(step, average)
        );
    }

    private PerformanceMetricConditionDetector Watch(
        PerformanceMetric metric,
        float budget,
        Action<MobileStatus, float> report
    )
    {
        var detector = new PerformanceMetricConditionDetector(metric, budget, tuning);
        detector.OnPerformanceMetricChanged += (status, _, average) =>
        {
            // Leaves lastQualityChange alone, so a report held back doesn't lengthen the wait. The
            // detector has to fill a new window before it asks again.
            if (!CanChangeStatus(status))
                return;
            report(GetMobileStatus(budget, average), average);
            lastQualityChange = Time.Clock.GetUtcNow();
        };
        return detector;
    }

    /// <summary>
    /// Load above the budget passes at once. A figure below it passes only when more than
    /// SecondsToIncreaseQuality have gone by since the last change in either direction, which keeps
    /// quality from swinging to and fro.
    /// </summary>
    private bool CanChangeStatus(PerformanceMetricStatus status) =>
        status == PerformanceMetricStatus.AboveBudget
        || (Time.Clock.GetUtcNow() - lastQualityChange).TotalSeconds > tuning.SecondsToIncreaseQuality;

    /// <summary>
    /// Gives -1 below the budget, and otherwise one step for each whole 0.1 of excess, from 1 to 3
    /// and at most MaxQualityStepsPerChange. With a thermal budget of 0.4, an average of 0.65 makes
    /// 2.5, cut to 2, or SeriousLoad; 0.45 makes 0.5, raised to 1.
    /// </summary>
    private MobileStatus GetMobileStatus(float budget, float average) =>
        average < budget
            ? MobileStatus.BelowBudget
            : (MobileStatus)
                Math.Min(
                    tuning.MaxQualityStepsPerChange,
                    (int)Math.Clamp((average - budget) / TolerancePercentage, 1f, 3f)
                );
}
