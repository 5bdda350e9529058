namespace Pellum.Desktop.Tests;

/// <summary>The window's own scaling and edge smoothing, where the processor draws.</summary>
public sealed class PictureFilterTests
{
    private const int Channels = 4;

    public static TheoryData<int, int, int, int> Sizes =>
        new()
        {
            { 5, 4, 5, 4 }, // as it is
            { 6, 5, 12, 10 }, // twice the size, the default window's
            { 27, 48, 36, 64 }, // a third larger, a 540 x 960 window's
            { 7, 3, 10, 11 }, // stretched unevenly
            { 9, 9, 4, 6 }, // smaller
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ScalingReadsThePictureAsLinearFilteringDoesAndPutsItTheWindowsWayUp(
        int width,
        int height,
        int targetWidth,
        int targetHeight
    )
    {
        var picture = new byte[width * height * Channels];
        new Random(width * 31 + targetWidth).NextBytes(picture);
        // The window's rows have room to spare past the picture, which must stay as it was.
        var pitch = targetWidth * Channels + 12;
        foreach (var swapsRedAndBlue in new[] { false, true })
        {
            var window = Enumerable.Repeat((byte)0xAB, pitch * targetHeight).ToArray();
            new PictureFilter().Scale(
                picture,
                width,
                height,
                new PictureFilter.Target(window, pitch, targetWidth, targetHeight, swapsRedAndBlue)
            );

            for (var y = 0; y < targetHeight; y++)
            for (var x = 0; x < targetWidth; x++)
            {
                var expected = Linear(
                    picture,
                    width,
                    height,
                    (x + 0.5f) * width / targetWidth - 0.5f,
                    (y + 0.5f) * height / targetHeight - 0.5f
                );
                // The window counts its rows from the top, the picture from the bottom.
                var at = (targetHeight - 1 - y) * pitch + x * Channels;
                for (var c = 0; c < Channels; c++)
                {
                    var channel = swapsRedAndBlue && c != 3 ? 2 - c : c;
                    Assert.InRange(window[at + channel], expected[c] - 1.5f, expected[c] + 1.5f);
                }
            }
            for (var y = 0; y < targetHeight; y++)
                Assert.All(
                    window.AsSpan(y * pitch + targetWidth * Channels, pitch - targetWidth * Channels).ToArray(),
                    spare => Assert.Equal(0xAB, spare)
                );
        }
    }

    [Fact]
    public void OnlyTheEdgesOfMarkedPixelsAreSmoothedAndEveryPixelLeavesOpaque()
    {
        // A dark shape on light ground whose edge climbs a pixel every four, on the left as a mesh that marks its
        // pixels and on the right as a sprite that does not; and a flat patch of mesh with no edge at all.
        const int width = 64;
        const int height = 40;
        var picture = new byte[width * height * Channels];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var dark = y < 8 + x % 32 / 4;
            var marked = (x < 32 && dark) || (x >= 40 && x < 56 && y >= 30);
            Put(picture, width, x, y, dark ? (byte)30 : (byte)220, marked ? (byte)0 : (byte)255);
        }

        var smoothed = new byte[picture.Length];
        new PictureFilter().SmoothMarkedEdges(picture, width, height, smoothed);

        for (var i = 3; i < smoothed.Length; i += Channels)
            Assert.Equal(255, smoothed[i]);
        var (meshSteps, spriteSteps, flat) = (0, 0, true);
        for (var y = 1; y < height - 1; y++)
        for (var x = 1; x < width - 1; x++)
        {
            var (was, now) = (picture[(y * width + x) * Channels], smoothed[(y * width + x) * Channels]);
            if (x < 30)
                meshSteps += now is > 40 and < 210 ? 1 : 0;
            else if (x >= 34)
                spriteSteps += now == was ? 0 : 1;
            if (x >= 42 && x < 54 && y >= 32 && y < height - 1)
                flat &= now == was;
        }
        // Along the mesh's edge, the pixels of each step are blended between the dark and the light.
        Assert.InRange(meshSteps, 12, 60);
        Assert.Equal(0, spriteSteps);
        Assert.True(flat, "A mesh's flat inside was blurred.");
    }

    [Fact]
    public void APictureWithNothingMarkedIsCopiedAsItIs()
    {
        var picture = new byte[13 * 7 * Channels];
        new Random(5).NextBytes(picture);
        for (var i = 3; i < picture.Length; i += Channels)
            picture[i] = 255;
        var copy = new byte[picture.Length];
        new PictureFilter().SmoothMarkedEdges(picture, 13, 7, copy);
        Assert.Equal(picture, copy);
    }

    private static void Put(byte[] picture, int width, int x, int y, byte grey, byte alpha)
    {
        var at = (y * width + x) * Channels;
        (picture[at], picture[at + 1], picture[at + 2], picture[at + 3]) = (grey, grey, grey, alpha);
    }

    /// <summary>What the device's linear filtering reads between pixel centres, held to the picture's rim.</summary>
    private static float[] Linear(byte[] picture, int width, int height, float x, float y)
    {
        (x, y) = (Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        var (left, bottom) = ((int)x, (int)y);
        var (right, top) = (Math.Min(left + 1, width - 1), Math.Min(bottom + 1, height - 1));
        var (fx, fy) = (x - left, y - bottom);
        var result = new float[Channels];
        for (var c = 0; c < Channels; c++)
        {
            float At(int px, int py) => picture[(py * width + px) * Channels + c];
            var low = At(left, bottom) * (1 - fx) + At(right, bottom) * fx;
            var high = At(left, top) * (1 - fx) + At(right, top) * fx;
            result[c] = low * (1 - fy) + high * fy;
        }
        return result;
    }
}
