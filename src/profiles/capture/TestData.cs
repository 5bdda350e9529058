using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>Says which test, build and machine a performance report comes from.</summary>
public sealed record TestData(string TestName, string BuildId)
{
    public string GameId { get; init; } = Application.ProductName;
    public string Platform { get; init; } = Machine.Current.Platform;
    public string DeviceId { get; init; } = Machine.Current.Model;
    public string DeviceName { get; init; } = Machine.Current.Name;
    public long Mts { get; init; } = Time.Clock.GetUtcNow().ToUnixTimeSeconds();
}

/// <summary>One named figure of a report.</summary>
public readonly record struct MetricData(string Name, float Value);
