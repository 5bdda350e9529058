using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

public sealed class WindowMappingTests
{
    public static TheoryData<int, int, float, float, float> Windows =>
        new()
        {
            // width, height, pixel density, and where the picture's bottom left corner lies in window coordinates
            { 1280, 800, 1f, 415f, 800f },
            { 540, 960, 1f, 0f, 960f },
            { 540, 1200, 1f, 0f, 1080f },
            { 2560, 1600, 2f, 415f, 800f },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void PicturePointsGoToTheWindowThroughTheBandsAndBack(
        int width,
        int height,
        float density,
        float cornerX,
        float cornerY
    )
    {
        var window = new PixelRect(0, 0, width, height);
        var picture = SdlWindow.PictureWithin(window);
        Assert.Equal(new Vector2(cornerX, cornerY), SdlWindow.ToWindow(window, density, Vector2.Zero));

        Vector2[] points =
        [
            Vector2.Zero,
            new(picture.Width, picture.Height),
            new(picture.Width / 3f, picture.Height * 0.8f),
        ];
        foreach (var point in points)
        {
            var inWindow = SdlWindow.ToWindow(window, density, point);
            Assert.InRange(inWindow.X * density, picture.X, picture.X + picture.Width);
            Assert.Equal(point, SdlWindow.ToPicture(window, density, inWindow));
        }
    }
}
