namespace Orvel.Performance.PerformanceModule;

/// <summary>The source of a metric's samples.</summary>
public interface IMetricRecorder
{
    float Update();

    /// <summary>A recorder for another metric: this one, unless it keeps state for its own.</summary>
    IMetricRecorder Clone() => this;
}

/// <summary>A recorder that only has to read a figure.</summary>
public sealed class ReadingRecorder(Func<float> read) : IMetricRecorder
{
    public float Update() => read();
}
