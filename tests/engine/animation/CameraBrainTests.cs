/*
 * Checks how a CameraBrain moves the real camera between two virtual ones, a wide shot at X 0 and
 * a close-up at X 8. Tests switch the close-up on and off, step the headless host, and compare
 * position, field of view and blending through Seen.
 */
using System.Numerics;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Tests;

public sealed class CameraBrainTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject closeUp = Place("Close-up", x: 8, fieldOfView: 20);
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();
    private readonly CameraBrain brain;

    public CameraBrainTests()
    {
        // The close-up goes off before the brain is added, so the wide shot is the only one it can
        // start from.
        closeUp.SetActive(false);
        Place("Wide", x: 0, fieldOfView: 60);
        brain = camera.SceneObject.Add(new CameraBrain { DefaultBlendTime = 0.5f, BlendEase = Ease.Linear });
    }

    private (float, float, bool) Seen => (camera.Transform.Position.X, camera.FieldOfView, brain.IsBlending);

    public void Dispose() => host.Dispose();

    [Fact]
    public void BlendsToTheNewestCameraAndBackFromWhereverItIs()
    {
        closeUp.SetActive(true);
        host.Step(0.25f);
        // Half of the 0.5 second blend has passed: X is halfway from 0 to 8, the field of view
        // halfway from 60 to 20.
        Assert.Equal((4, 40, true), Seen);

        closeUp.SetActive(false);
        host.Step(0.25f);
        Assert.Equal((2, 50, true), Seen);
        host.Step(0.25f);
        Assert.Equal((0, 60, false), Seen);
    }

    [Fact]
    public void SwitchingTheBrainOnCutsAndThenFollows()
    {
        brain.SceneObject.SetActive(false);
        closeUp.SetActive(true);
        brain.SceneObject.SetActive(true);
        // No step has run since the brain came back on, so the cut happens on activation itself.
        Assert.Equal((8, 20, false), Seen);

        closeUp.AddAutoClip(new Clip("dolly").X((0, 1)).FocalLength((0, 43.37)));
        host.Step();
        Assert.Equal(9, camera.Transform.Position.X);
        Assert.Equal(43.37f, camera.FocalLength, 1e-3f);
    }

    private static SceneObject Place(string name, float x, float fieldOfView)
    {
        var place = new SceneObject(name) { Transform = { Position = new Vector3(x, 0, 0) } };
        return place.Add(new VirtualCamera { FieldOfView = fieldOfView }).SceneObject;
    }
}
