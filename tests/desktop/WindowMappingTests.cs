using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

public sealed class WindowMappingTests
{
    public static TheoryData<int, int, float, float, float, float> Windows =>
        new()
        {
            // width, height, pixel density, where the picture's bottom left corner lies in window coordinates, and the
            // share of the window's pixels that the picture is drawn at
            { 1280, 800, 1f, 415f, 800f, 1f },
            { 540, 960, 1f, 0f, 960f, 1f },
            { 540, 1200, 1f, 0f, 1080f, 1f },
            { 2560, 1600, 2f, 415f, 800f, 1f },
            { 1008, 1792, 1f, 0f, 1792f, 0.5f },
            { 2560, 1600, 2f, 415f, 800f, 0.75f },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void PicturePointsGoToTheWindowThroughTheBandsAndBack(
        int width,
        int height,
        float density,
        float cornerX,
        float cornerY,
        float scale
    )
    {
        var window = new PixelRect(0, 0, width, height);
        var picture = SdlWindow.PictureWithin(window);
        var (drawnWidth, drawnHeight) = SdlWindow.ScaledSize(picture, scale);
        Assert.Equal(new Vector2(cornerX, cornerY), SdlWindow.ToWindow(window, density, Vector2.Zero, scale));

        // The drawn picture's far corner lands on the picture area's, however small it was drawn.
        var farCorner = SdlWindow.ToWindow(window, density, new(drawnWidth, drawnHeight), scale) * density;
        Assert.Equal(picture.X + picture.Width, farCorner.X, 0.01f * picture.Width);
        Assert.Equal(window.Height - picture.Y - picture.Height, farCorner.Y, 0.01f * picture.Height);

        Vector2[] points = [Vector2.Zero, new(drawnWidth, drawnHeight), new(drawnWidth / 3f, drawnHeight * 0.8f)];
        foreach (var point in points)
        {
            var inWindow = SdlWindow.ToWindow(window, density, point, scale);
            Assert.InRange(inWindow.X * density, picture.X, picture.X + picture.Width + 0.01f);
            var back = SdlWindow.ToPicture(window, density, inWindow, scale);
            Assert.Equal(point.X, back.X, 0.01f);
            Assert.Equal(point.Y, back.Y, 0.01f);
        }
    }
}
