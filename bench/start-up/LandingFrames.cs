using Pellum.Desktop;
using Pellum.Journeys;

namespace Pellum.Bench;

/// <summary>The real game's landing screen at rest, with the truck on its street.</summary>
internal sealed class LandingFrames : IFrameScene, IDisposable
{
    public const string SceneName = "landing";

    private RunningGame? game;

    public string Name => SceneName;

    public void SetUp(OffscreenHost host)
    {
        game = new(new() { Level = 3, Episode = 1 }, (_, _) => host);
        game.UntilLanding();
    }

    public void Dispose() => game?.Dispose();
}
