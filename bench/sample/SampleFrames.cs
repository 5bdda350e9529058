using Pellum.Desktop;

namespace Pellum.Bench;

/// <summary>The sample scene, or a part of it, as something to measure.</summary>
internal sealed record SampleFrames(string Name, Action Build) : IFrameScene
{
    public void SetUp(OffscreenHost host) => Build();
}
