/*
 * Sends a camera's strip to one grader only, since a second pass through it would shift the
 * colours again. AddPasses always enqueues the pass that publishes the globals, and adds the
 * full-screen pass only for a post-processing camera with a strip. Other cameras grade in their
 * shaders, told by _ShaderLutOn.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The look of the whole picture, as a strip made by <see cref="ColorGradeStrip"/>.</summary>
public sealed class ColorGradeComponent : VolumeComponent
{
    public InterpTextureParameter LookupTexture { get; } = new(TextureParameterDefault.LUT);
}

/// <summary>Grades each picture once: in a full-screen pass where the camera has those, else in the lit shaders.</summary>
public sealed class ColorGrade : RenderFeature
{
    private readonly ColorGradePass publish = new();
    private readonly FullScreenPass fullScreen = new();

    /// <summary>
    /// When this is null, the publishing pass falls back to Neutral and no full-screen pass is
    /// added.
    /// </summary>
    private static Texture? Strip => VolumeManager.Current.Stack.Get<ColorGradeComponent>().LookupTexture.Value;

    public override void AddPasses(RenderContext context)
    {
        context.Enqueue(publish);
        if (Strip is not null && AdditionalCameraData.PostProcesses(context.Camera))
            context.Enqueue(fullScreen);
    }

    private sealed class ColorGradePass() : RenderPass(RenderPoint.BeforePrePasses)
    {
        public override void Execute(RenderContext context)
        {
            // Null for a post-processing camera even when there is a strip, which sets
            // _ShaderLutOn to 0 and leaves the grading to the full-screen pass.
            var shaderStrip = AdditionalCameraData.PostProcesses(context.Camera) ? null : Strip;
            Shader.Globals.SetTexture("_InternalLut", Strip ?? ColorGradeStrip.Neutral);
            Shader.Globals.SetTexture("_ShaderLut", shaderStrip ?? ColorGradeStrip.Neutral);
            Shader.Globals.SetFloat("_ShaderLutOn", shaderStrip is null ? 0 : 1);
            RareEffects.RequireIf(shaderStrip is not null);
        }
    }

    private sealed class FullScreenPass() : RenderPass(RenderPoint.AfterPostProcessing - 1)
    {
        public override bool ReadsCameraColor => true;

        private Material Material => field ??= new Material("Hidden/Color Grade");

        public override void Execute(RenderContext context) => context.CompositeWith(Material);
    }
}
