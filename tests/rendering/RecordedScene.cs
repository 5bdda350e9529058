using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

/// <summary>The game's features, a 3D camera, a sun and a box, drawn with a recording device.</summary>
public abstract class RecordedScene : IDisposable
{
    private readonly RecordingDevice device = new();
    private readonly RenderPipeline pipeline;

    protected RecordedScene()
    {
        pipeline = new RenderPipeline(device);
        GameRenderer.Install();
        Camera = new SceneObject("Camera") { Transform = { Position = new Vector3(0, 2, -10) } }.Add<Camera>();
        Sun = AddSun();
        Box = new SceneObject("Box").Add(
            new MeshRenderer(Shapes.RoundedBox(new(2), 0.1f), LitMaterials.Lit(Color.White))
        );
    }

    protected static PropertyBlock Globals => Shader.Globals;

    protected HeadlessHost Host { get; } = new();

    protected Camera Camera { get; }

    protected Light Sun { get; }

    protected MeshRenderer Box { get; }

    public void Dispose()
    {
        pipeline.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Light AddSun() =>
        new SceneObject("Sun") { Transform = { EulerAngles = new Vector3(50, 30, 0) } }.Add(
            new Light { Shadows = LightShadows.Soft }
        );

    protected static Volume AddVolume(params VolumeComponent[] profile) =>
        new SceneObject("Volume").Add(new Volume(profile));

    /// <summary>A flat camera that draws after the scene's and sees nothing of it.</summary>
    protected static void AddUiCamera() =>
        new SceneObject("UI").Add(
            new Camera
            {
                Orthographic = true,
                Depth = 1,
                CullingMask = 1 << 5,
            }
        );

    protected static void AssertNear(Vector4 expected, Vector4 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"Expected {expected}, was {actual}.");

    /// <summary>Steps and draws one frame, and returns the draws of the shaders whose names contain a text.</summary>
    protected List<RecordingDevice.DrawCall> Frame(string shader = "")
    {
        Host.Step();
        device.Draws.Clear();
        pipeline.Render();
        Assert.DoesNotContain(Host.Logged, entry => entry.Exception is not null);
        return device.Draws.FindAll(draw => draw.Pass.Contains(shader));
    }
}
