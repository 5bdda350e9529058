using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>A feature that does one thing at one point of a camera's frame.</summary>
public abstract class SinglePassFeature : RenderFeature
{
    private readonly Pass pass;

    protected SinglePassFeature(RenderPoint point, bool readsCameraColor = false) =>
        pass = new Pass(this, point, readsCameraColor);

    protected static PropertyBlock Globals => Shader.Globals;

    public sealed override void AddPasses(RenderContext context)
    {
        if (Prepare(context))
            context.Enqueue(pass);
    }

    /// <summary>A volume component as it is blended for the camera being drawn.</summary>
    protected static T Blended<T>()
        where T : VolumeComponent, new() => VolumeManager.Current.Stack.Get<T>();

    /// <summary>Runs before the camera draws anything, and says whether the pass is to run.</summary>
    protected virtual bool Prepare(RenderContext context) => true;

    protected abstract void Execute(RenderContext context);

    /// <summary>Runs when the camera has drawn everything, if the pass ran.</summary>
    protected virtual void Cleanup(RenderContext context) { }

    private sealed class Pass(SinglePassFeature feature, RenderPoint point, bool readsCameraColor) : RenderPass(point)
    {
        public override bool ReadsCameraColor => readsCameraColor;

        public override void Execute(RenderContext context) => feature.Execute(context);

        public override void FrameCleanup(RenderContext context) => feature.Cleanup(context);
    }
}
