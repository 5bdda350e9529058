using Orvel.Performance.PerformanceModule;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Where a figure lies against the band round its budget.</summary>
public enum PerformanceMetricStatus
{
    BelowBudget = -1,
    InBudget,
    AboveBudget,
}

/// <summary>Watches one metric, and speaks up when it has stayed over or under its budget for long enough.</summary>
public sealed class PerformanceMetricConditionDetector(
    PerformanceMetric metric,
    float budget,
    ActionGroupsConfiguration tuning
)
{
    private const float NeverMeasured = 0.00001f;

    private readonly PerformanceMetric performanceMetric = metric.Clone(hasGraph: false);
    private PerformanceMetricStatus currentStatus;
    private int framesInCurrentStatus;
    private float metricValuesSum;

    /// <summary>With the budget and the average over the frames concerned.</summary>
    public event Action<PerformanceMetricStatus, float, float>? OnPerformanceMetricChanged;

    /// <summary>Takes this frame's sample, and says whether that raised the event.</summary>
    public bool Update()
    {
        performanceMetric.Update();
        var value = performanceMetric.Stats.GetMavg();
        var status = CalculateCurrentStatus(value);
        if (status != currentStatus)
            Reset();

        currentStatus = status;
        framesInCurrentStatus++;
        metricValuesSum += value;
        if (status == PerformanceMetricStatus.InBudget || framesInCurrentStatus <= tuning.FramesToTolerate)
            return false;

        OnPerformanceMetricChanged?.Invoke(status, budget, metricValuesSum / framesInCurrentStatus);
        currentStatus = PerformanceMetricStatus.InBudget;
        Reset();
        return true;
    }

    public void Reset() => (framesInCurrentStatus, metricValuesSum) = (0, 0f);

    private PerformanceMetricStatus CalculateCurrentStatus(float value) =>
        MathF.Abs(value) < NeverMeasured ? PerformanceMetricStatus.InBudget
        : value - budget > budget * tuning.ToleranceAboveBudget ? PerformanceMetricStatus.AboveBudget
        : value - budget < -budget * tuning.ToleranceBelowBudget ? PerformanceMetricStatus.BelowBudget
        : PerformanceMetricStatus.InBudget;
}
