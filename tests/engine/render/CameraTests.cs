/*
 * Holds the camera's conversions between world, viewport and screen against its own matrices and
 * against positions worked out by hand. Each test makes its host before the camera; the expected
 * numbers rest on a screen of 1080 by 1920 pixels whose y runs upwards.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConversionsAgreeWithWhatIsDrawn(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add(
            new Camera
            {
                Orthographic = orthographic,
                FocalLength = 43,
                LensShift = new(0.05f, -0.11f),
                Viewport = new(0, 0.5f, 1, 0.5f),
            }
        );
        camera.Transform.Position = new Vector3(1, 2, -10);
        camera.Transform.EulerAngles = new Vector3(10, -8, 3);
        var point = new Vector3(0.5f, 1, 2);

        var clip = Vector4.Transform(point, camera.ViewMatrix * camera.ProjectionMatrix);
        // Dividing by W gives -1 to 1, which becomes 0 to 1 and then pixels of the viewport: 1080
        // by 960, raised by 960 because it is the upper half of the screen.
        var drawnAt = (clip.AsVector2() / clip.W + Vector2.One) / 2 * new Vector2(1080, 960) + new Vector2(0, 960);
        var screen = camera.WorldToScreenPoint(point);

        Assert.InRange(clip.Z / clip.W, -1, 1);
        Assert.InRange(Vector2.Distance(drawnAt, screen.XY()), 0, 0.01f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)), 0, 1e-4f);
        Assert.NotNull(camera.ScreenPointToRay(drawnAt).Hit(Bounds.FromCenter(point, new Vector3(0.05f))));
        // The same small box must be missed from 50 pixels aside, or a ray that hits too readily
        // would pass.
        Assert.Null(
            camera.ScreenPointToRay(drawnAt + new Vector2(50, 0)).Hit(Bounds.FromCenter(point, new Vector3(0.05f)))
        );
    }

    [Fact]
    public void RightIsRightUpIsUpAndAShiftDownMovesTheSceneUp()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 8 });
        // A size of 8 is half the height, so 16 units fill 1920 pixels, 120 each: 540 + 120 = 660
        // and 960 + 240 = 1200. The third number is the distance from the camera.
        Assert.Equal(new Vector3(660, 1200, 3), camera.WorldToScreenPoint(new Vector3(1, 2, 3)));

        camera.LensShift = new Vector2(0, -0.25f);
        Assert.Equal(new Vector3(0.5f, 0.75f, 3), camera.WorldToViewportPoint(new Vector3(0, 0, 3)));
    }
}
