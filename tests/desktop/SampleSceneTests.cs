/*
 * Checks the sample scene's draw calls, its allocations per frame and its saved picture, each on
 * an off-screen host of the test's own.
 */
using Pellum.Bench;
using SkiaSharp;

namespace Pellum.Desktop.Tests;

public sealed class SampleSceneTests
{
    [Fact]
    public void TheSpritesOfOneAtlasTakeOneDrawCall()
    {
        using var host = new OffscreenHost();
        SampleScene.BuildSprites();
        Assert.Equal(new(DrawCalls: 1, Triangles: 2 * SampleScene.SpriteCount), host.Draw());
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var host = new OffscreenHost(width: 90) { DrawsEveryFrame = true };
        SampleScene.Build();
        // Run before the count starts, so that what the first frames allocate once is left out of
        // it.
        host.StepFrames(70);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(70);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ASavedFrameIsTheRightWayUp()
    {
        using var host = new OffscreenHost(width: 90);
        SampleScene.Build();
        var path = Path.Combine(host.Options.DataFolder, "frame.png");
        host.SaveFrame(path);

        using var saved = SKBitmap.Decode(path);
        var frame = host.Capture();
        // Captured rows count from the bottom and the picture's from the top, so captured row 0
        // must match saved row Height - 1.
        Assert.All(
            Enumerable.Range(0, frame.Height),
            y => Assert.Equal(frame[40, y].R, saved.GetPixel(40, frame.Height - 1 - y).Red)
        );
    }
}
