using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Smooths the edges of meshes where multisampling is too dear. Solid meshes are drawn without alpha, which tells the
/// copy into the picture where to blend, and leaves sprites and decals crisp.
/// </summary>
/// <remarks>
/// A processor that draws the pictures would pay for that copy with nearly a third of its frame. There the meshes only
/// mark their pixels, and the window smooths them as it scales the picture up; off screen the edges stay as drawn.
/// </remarks>
public sealed class SmoothEdges : RenderFeature
{
    private static readonly ShaderProperty MarksMeshes = "_MarksMeshes";

    private readonly StartMarking start = new(composites: true);
    private readonly StartMarking startForTheWindow = new(composites: false);
    private readonly StopMarking stop = new();

    public override void AddPasses(RenderContext context)
    {
        if (!Suits(context.Camera))
            return;

        var machine = Machine.Current;
        if (machine.DrawsInSoftware && !machine.WindowSmoothsMarkedEdges)
            return;

        context.Enqueue(machine.DrawsInSoftware ? startForTheWindow : start);
        context.Enqueue(stop);
    }

    /// <summary>The alpha is only free in an image that replaces what is under it and passes through no effect.</summary>
    private static bool Suits(Camera camera) =>
        camera is { Is3D: true, Antialiased: true, TargetTexture: null }
        && (camera.Clear & ClearFlags.Color) != 0
        && Graphics.Quality.Pipeline.Samples == 1
        && !AdditionalCameraData.PostProcesses(camera);

    private sealed class StartMarking(bool composites) : RenderPass(RenderPoint.BeforeOpaques)
    {
        private readonly Material material = new("Pellum/SmoothEdges");

        public override bool ReadsCameraColor => composites;

        public override void Execute(RenderContext context)
        {
            Shader.Globals.SetFloat(MarksMeshes, 1);
            if (composites)
                context.CompositeWith(material);
        }
    }

    private sealed class StopMarking() : RenderPass(RenderPoint.BeforeSky)
    {
        public override void Execute(RenderContext context) => Shader.Globals.SetFloat(MarksMeshes, 0);
    }
}
