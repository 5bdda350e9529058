using Pellum.Engine.UI;

namespace Orvel.Performance.PerformanceModule;

/// <summary>A metric's line of text: its moving average, minimum and maximum.</summary>
internal sealed class StatsView(Label text, MetricStats stats)
{
    public void UpdateStats() =>
        text.Text = FormattableString.Invariant(
            $"{stats.Name}: {Round(stats.GetMavg())} | {Round(stats.GetMovingMin())} | {Round(stats.GetMovingMax())}"
        );

    private static float Round(float value) => MathF.Truncate(value * 100f) / 100f;
}
