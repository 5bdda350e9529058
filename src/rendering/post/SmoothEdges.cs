using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Smooths the edges of meshes where multisampling is too dear. Solid meshes are drawn without alpha, which tells the
/// copy into the picture where to blend, and leaves sprites and decals crisp.
/// </summary>
/// <remarks>
/// A processor that draws the pictures pays for that copy with nearly a third of its frame, and its picture is usually
/// drawn smaller and scaled up smoothly to the window, which softens the edges anyway: there the edges stay as drawn.
/// </remarks>
public sealed class SmoothEdges : RenderFeature
{
    private static readonly ShaderProperty MarksMeshes = "_MarksMeshes";

    private readonly StartMarking start = new();
    private readonly StopMarking stop = new();

    public override void AddPasses(RenderContext context)
    {
        if (!Suits(context.Camera))
            return;

        context.Enqueue(start);
        context.Enqueue(stop);
    }

    /// <summary>The alpha is only free in an image that replaces what is under it and passes through no effect.</summary>
    private static bool Suits(Camera camera) =>
        camera is { Is3D: true, Antialiased: true, TargetTexture: null }
        && (camera.Clear & ClearFlags.Color) != 0
        && Graphics.Quality.Pipeline.Samples == 1
        && !AdditionalCameraData.PostProcesses(camera)
        && !Machine.Current.DrawsInSoftware;

    private sealed class StartMarking() : RenderPass(RenderPoint.BeforeOpaques)
    {
        private readonly Material material = new("Pellum/SmoothEdges");

        public override bool ReadsCameraColor => true;

        public override void Execute(RenderContext context)
        {
            Shader.Globals.SetFloat(MarksMeshes, 1);
            context.CompositeWith(material);
        }
    }

    private sealed class StopMarking() : RenderPass(RenderPoint.BeforeSky)
    {
        public override void Execute(RenderContext context) => Shader.Globals.SetFloat(MarksMeshes, 0);
    }
}
