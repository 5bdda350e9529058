using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>The monitor that start-up makes. It carries the overlay's settings, and leaves as soon as it starts.</summary>
public sealed class PerformanceController(PerformanceModuleConfig defaultModuleConfig) : Component
{
    public PerformanceModuleConfig DefaultModuleConfig { get; } = defaultModuleConfig;
    public bool OverlayInitiallyVisible { get; init; }
    public float TextUpdateFrequencySec { get; init; } = 0.5f;
    public float GraphUpdateFrequencySec { get; init; } = 0.1f;

    protected override void OnStart() => SceneObject.Destroy();
}
