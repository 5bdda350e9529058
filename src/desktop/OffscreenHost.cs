using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop;

/// <summary>A headless host that can also draw, with a real device but no display: for tests and for looking at a scene.</summary>
public sealed class OffscreenHost : HeadlessHost
{
    private readonly SdlWindow window = SdlWindow.OpenOffscreen();

    /// <param name="width">The width of the 9:16 picture. Pointer positions are in its pixels.</param>
    public OffscreenHost(
        int width = 540,
        string? dataFolder = null,
        DateTimeOffset? now = null,
        bool inlineJobs = true,
        string[]? arguments = null
    )
        : base(dataFolder, now, inlineJobs, arguments)
    {
        Screen.Resize(width, width * Screen.ReferenceHeight / Screen.ReferenceWidth);
        Pipeline = new RenderPipeline(window.Device);
        Machine = SdlMachine.Describe(window);
    }

    public RenderPipeline Pipeline { get; }

    /// <summary>Stepping does not draw unless this is set, which keeps long runs quick.</summary>
    public bool DrawsEveryFrame { get; set; }

    public override void Step(float seconds)
    {
        base.Step(seconds);
        if (DrawsEveryFrame)
            Draw();
    }

    /// <summary>Draws the scene as it stands, and waits until the device has finished.</summary>
    /// <param name="submitted">Called when everything has been handed to the device, before the wait.</param>
    public RenderStats Draw(Action? submitted = null)
    {
        Pipeline.Render();
        submitted?.Invoke();
        window.Device.Gl.Finish();
        RethrowLoggedException();
        if (window.Device.Gl.GetError() is not Silk.NET.OpenGL.GLEnum.NoError and var error)
            throw new InvalidOperationException($"OpenGL reports {error}.");
        return Pipeline.Stats;
    }

    public Snapshot Capture()
    {
        Draw();
        return Pipeline.Capture(Pipeline.Picture);
    }

    public void SaveFrame(string path) => Capture().SavePng(path);

    /// <summary>Saves prefix-00.png, prefix-01.png and so on, stepping the game between them.</summary>
    public void SaveFrames(string prefix, int count, float secondsApart)
    {
        for (var i = 0; i < count; i++)
        {
            SaveFrame(FormattableString.Invariant($"{prefix}-{i:00}.png"));
            StepFor(secondsApart);
        }
    }

    protected override void OnShutDown()
    {
        Pipeline.Dispose();
        window.Dispose();
        base.OnShutDown();
    }
}
