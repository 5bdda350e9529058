using Pellum.Desktop;

namespace Pellum.Bench;

/// <summary>A scene whose frames are measured.</summary>
internal interface IFrameScene
{
    string Name { get; }

    /// <summary>Builds the scene and steps it to where measuring should begin.</summary>
    void SetUp(OffscreenHost host);

    /// <summary>Runs before each frame, untimed: the place to post input.</summary>
    void BeforeFrame(OffscreenHost host) { }
}
