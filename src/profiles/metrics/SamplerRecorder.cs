using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>The nanoseconds that a named stretch of the last frame took; 0 for a name that the engine does not time.</summary>
public sealed class SamplerRecorder(string samplerName) : IMetricRecorder
{
    public const float MillisecondsPerNanosecond = 0.000001f;

    public float Update() =>
        samplerName switch
        {
            "Update" => GameHost.Current.LastFrame.Update,
            "RenderLoop.Draw" => GameHost.Current.LastFrame.Submit,
            "RenderLoopDevice.Idle" => GameHost.Current.LastFrame.Idle,
            _ => 0f,
        } / MillisecondsPerNanosecond;
}
