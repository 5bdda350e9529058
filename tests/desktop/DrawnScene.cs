/*
 * Lets derived tests paint shapes into a scene and check the result pixel by pixel. Paint and Fill
 * add content, then AssertPixels captures one frame from the host and compares the named pixels
 * with it. Disposing of the scene disposes of the host.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

/// <summary>A real device and a camera for which one world unit is one pixel, with the origin at the bottom left.</summary>
public abstract class DrawnScene : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);
    protected static readonly Rect Everywhere = new(0, 0, 90, 160);

    /// <summary>
    /// Property initialisers run before this body, so the host already exists when the camera is
    /// added.
    /// </summary>
    protected DrawnScene() => Camera = AddCamera();

    protected OffscreenHost Host { get; } = new(width: 90);

    protected Camera Camera { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Camera AddCamera()
    {
        // Size 80 is half the height of Everywhere, 160, and the camera is centred on it, at (45,
        // 80).
        var camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 80 });
        camera.Transform.Position = Everywhere.Center.WithZ(-100);
        return camera;
    }

    protected static Renderer Paint(Action<Painter> draw) => new SceneObject("Painting").Add(new Painting(draw));

    protected static Renderer Fill(Rect rect, Paint paint) =>
        Paint(painter => painter.DrawSprite(Sprite.White, rect, paint));

    protected void AssertPixels(params (int X, int Y, Color Expected)[] pixels)
    {
        var frame = Host.Capture();
        foreach (var (x, y, expected) in pixels)
        {
            var actual = frame[x, y].ToColor();
            // The distance spans all four channels: 0.02 lets a single channel be off by about 5
            // steps of 255.
            Assert.True(
                Vector4.Distance(actual.ToVector(), expected.ToVector()) < 0.02f,
                $"({x}, {y}) is {actual}, not {expected}."
            );
        }
    }

    private sealed class Painting(Action<Painter> draw) : Renderer
    {
        protected override void Draw(Painter painter) => draw(painter);
    }
}
