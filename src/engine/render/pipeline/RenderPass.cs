namespace Pellum.Engine.Rendering;

/// <summary>The points in a camera's frame at which passes run, in order. Numbers between them work too.</summary>
public enum RenderPoint
{
    BeforeRendering = 0,
    BeforeShadows = 50,
    BeforePrePasses = 150,
    BeforeOpaques = 250,
    BeforeSky = 350,
    AfterSky = 400,
    AfterTransparents = 500,
    BeforePostProcessing = 550,
    AfterPostProcessing = 600,
    AfterRendering = 1000,
}

/// <summary>Work that a <see cref="RenderFeature"/> adds to a camera's frame.</summary>
public abstract class RenderPass(RenderPoint point)
{
    public RenderPoint Point { get; set; } = point;

    /// <summary>True if it samples <see cref="RenderContext.CameraColor"/>; the camera then draws into a texture of its own.</summary>
    public virtual bool ReadsCameraColor => false;

    /// <summary>It may change the target and the view: the camera's own are put back afterwards.</summary>
    public abstract void Execute(RenderContext context);

    /// <summary>Runs when the camera has drawn everything.</summary>
    public virtual void FrameCleanup(RenderContext context) { }
}
