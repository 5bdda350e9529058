/*
 * Checks which passes the renderer's features draw, how often, and into what size of target. A
 * test sets the quality level, camera, volume or feature, calls Frame with part of a shader name,
 * and counts or inspects the draws that come back. Every Frame call advances the host and the
 * features' own state, so the number and order of calls are part of what is tested. The second
 * camera that some tests add exposes effects that would wrongly run once per camera.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

using NearMode = DepthOfField.NearBlurFieldMode;

public sealed class PassTests : RecordedScene
{
    [Theory]
    [InlineData(NearMode.Off, "0123", 540)]
    [InlineData(NearMode.SoftEdgeHighResolution, "012456783", 540)]
    [InlineData(NearMode.SoftEdgeLowResolution, "012456783", 270)]
    public void DepthOfFieldRunsItsPassesAtReducedSizeOnlyWhereAVolumeAsks(NearMode mode, string passes, int lastWidth)
    {
        // The mode is set on the installed feature itself and has no effect until a volume asks
        // for depth of field, as the empty frame below shows.
        GameRenderer.Find<DepthOfField>()!.NearFieldBlur = mode;
        AddUiCamera();
        Assert.Empty(Frame("Depth Of Field"));

        AddVolume(new DepthOfFieldComponent { FocusDistance = { Override = 10 } });
        var draws = Frame("Depth Of Field");
        // Each digit is the pass number of one draw, in drawing order. If the flat camera ran the
        // effect too, the digits would appear twice.
        Assert.Equal(passes, string.Concat(draws.Select(draw => draw.PassNumber)));
        // The first pass writes at half of the 1080 width and the last one at full width. The pass
        // before the last shows the size of the near blur, which is a quarter, 270, in the low
        // resolution mode.
        Assert.Equal((540, lastWidth, 1080), (draws[0].Target.Width, draws[^2].Target.Width, draws[^1].Target.Width));
        Assert.Equal(mode != NearMode.Off, draws[^1].Has("_DOF_NEAR_FIELD_MODE_SOFT_EDGE"));
    }

    /// <summary>
    /// Only the first row draws the pass. Each other row changes one condition: multisampling, post
    /// effects, or a camera that does not want smoothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, 1)]
    [InlineData(4, false, true, 0)]
    [InlineData(1, true, true, 0)]
    [InlineData(1, false, false, 0)]
    public void EdgesAreSmoothedOnlyWhereNothingElseNeedsTheImage(int samples, bool effects, bool wanted, int passes)
    {
        (Graphics.Quality.Pipeline.Samples, Graphics.Quality.Pipeline.PostEffects) = (samples, effects);
        (Camera.Clear, Camera.Antialiased) = (ClearFlags.All, wanted);
        AddUiCamera();

        Assert.Equal(passes, Frame("SmoothEdges").Count);
        Assert.Equal(0, Globals.GetFloat("_MarksMeshes"));
    }

    /// <summary>
    /// Marked edges are needed by the renderer's own pass or by a window that smooths them. With a
    /// software renderer the pass is left out, so meshes are marked only if the window does the
    /// work.
    /// </summary>
    [Theory]
    [InlineData("", false, 1, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false, 0, false)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true, 0, true)]
    public void WhereTheProcessorDrawsMeshesMarkTheirEdgesOnlyForAWindowThatSmoothsThem(
        string graphics,
        bool windowSmooths,
        int copies,
        bool marked
    )
    {
        Host.Machine = new Machine { GraphicsName = graphics, WindowSmoothsMarkedEdges = windowSmooths };
        (Graphics.Quality.Pipeline.Samples, Graphics.Quality.Pipeline.PostEffects) = (1, false);
        (Camera.Clear, Camera.Antialiased) = (ClearFlags.All, true);
        AddUiCamera();

        var frame = Frame();
        Assert.Equal(copies, frame.Count(draw => draw.Pass.Contains("SmoothEdges")));
        // The mark is read as it stood when the mesh was drawn. The global itself must be back at
        // 0 once the frame ends, as the next assertion checks.
        Assert.Equal(marked, frame.Exists(draw => draw.Pass.Contains("Lit") && draw.MarksMeshes));
        Assert.Equal(0, Globals.GetFloat("_MarksMeshes"));
    }

    [Fact]
    public void MotionBlurFollowsSteadyMovementButNotCutsOrStoppedTime()
    {
        AddVolume(new MotionBlurComponent { Intensity = { Override = 1 } });
        string blurred = "";
        // A movement blurs, in three draws, from its second frame on. The first step of 1 draws
        // nothing and the next one does; the jump of 9 and the turn of 30 count as cuts. The turn
        // of 5 right after the jump has to start afresh.
        foreach (var (stride, turn) in new[] { (0, 0), (0, 0), (1, 0), (1, 0), (9, 0), (0, 5), (0, 5), (0, 30) })
        {
            Camera.Transform.Position += Vector3.UnitX * stride;
            Camera.Transform.Rotate(Vector3.UnitY * turn);
            blurred += Frame("Motion Blur").Count;
        }

        Assert.Equal("00030030", blurred);

        Time.Scale = 0;
        Camera.Transform.Position += Vector3.UnitX;
        Assert.Empty(Frame("Motion Blur"));
        // The camera did move, but with time stopped no velocity may be left over for later
        // frames.
        Assert.Equal(Vector3.Zero, AdditionalCameraData.Of(Camera).Motion.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGradeIsAppliedOnceByThePassOrByTheShaders(bool postProcessing)
    {
        AdditionalCameraData.Of(Camera).RenderPostProcessing = postProcessing;
        Assert.Empty(Frame("Color Grade"));
        Assert.Same(ColorGradeStrip.Neutral, Globals.GetTexture("_InternalLut"));

        var strip = ColorGradeStrip.Create("Grey", Color.White, Color.White, saturation: 0);
        AddVolume(new ColorGradeComponent { LookupTexture = { Override = strip } });
        // The grade must happen in exactly one place. With post processing the pass applies the
        // strip and the shaders get the neutral one; without it the pass is skipped and the
        // shaders get the strip.
        Assert.Equal(postProcessing ? 1 : 0, Frame("Color Grade").Count);
        Assert.Same(postProcessing ? ColorGradeStrip.Neutral : strip, Globals.GetTexture("_ShaderLut"));
    }

    [Theory]
    [InlineData(GameRenderer.KitchenCameraName, true, 1, 1152)]
    [InlineData(GameRenderer.KitchenCameraName, true, 0.5f, 576)]
    [InlineData(GameRenderer.KitchenCameraName, false, 1, null)]
    [InlineData("Another", true, 1, null)]
    public void TheScissorCutsOnlyTheKitchensOwnDraws(string camera, bool run, float renderScale, int? bottom)
    {
        (Camera.SceneObject.Name, Graphics.Quality.Pipeline.RenderScale) = (camera, renderScale);
        ScissorRendererFeature.Enable();
        if (!run)
            ScissorRendererFeature.Disable();

        var draws = Frame();
        // The edge follows the render scale, 1152 at full and 576 at half size, and is null for
        // another camera or once the feature is disabled.
        Assert.Equal(bottom, draws.Single(draw => draw.Pass == "Pellum/Lit, pass 0").Scissor?.Y);
        // The scissor has to be lifted before the last draw, or it would cut that one as well.
        Assert.Null(draws[^1].Scissor);
    }

    [Fact]
    public void VariantsArePrewarmedAFewPerFrameNewestFirst()
    {
        // Nineteen equal entries and one with bits 0 and 2 set, which pick the first and third
        // keyword of the list and pass over _UNUSED.
        ShaderPrewarmCollection.ShaderVariantEntry[] entries =
        [
            .. Enumerable.Repeat(new ShaderPrewarmCollection.ShaderVariantEntry(0, 0, 0), 19),
            new(0, 0, 0b101),
        ];
        var collection = new ShaderPrewarmCollection(
            [Shader.Get("Pellum/Sky")],
            ["_SKY_CUBE", "_UNUSED", "_FOG"],
            entries
        );
        Assert.Equal("Pellum/Sky (0): _SKY_CUBE, _FOG", collection.Variants.Last().ToString());
        Assert.Equal(2, collection.Variants.Distinct().Count());

        ShaderPrewarm.Add(collection.Variants);
        var first = Frame("Sky");
        Assert.True(first[0].Has("_SKY_CUBE") && !first[1].Has("_SKY_CUBE"));
        // The tuple draws three more frames from left to right. Twenty entries at eight per frame
        // give 8, 8, 4 and 0, so equal variants are not merged. No sky volume exists, so these
        // draws come from prewarming alone.
        Assert.Equal((8, 8, 4, 0), (first.Count, Frame("Sky").Count, Frame("Sky").Count, Frame("Sky").Count));
        Assert.Equal("Prewarming 8 shaders. 12 pending.", Host.Logged.First().Message);
    }

    [Fact]
    public void TheDitherPatternIsPublishedAndMovesOnlyWhenAnimated()
    {
        var settings = new LODCrossFadeSettings
        {
            Dither = LODCrossFadeSettings.DitherType.BayerPattern,
            BayerResolution = LODCrossFadeSettings.BayerDitherLevel._4x4,
        };
        Graphics.AddFeature(new LODCrossFade(settings));
        Frame();
        byte[] pattern = [.. ((Texture2D)Globals.GetTexture("_LODCrossFadeDitherPattern")!).Texels];
        Assert.Equal((16, 1, 239), (pattern.Distinct().Count(), pattern.Min(), pattern.Max()));
        // The values fit 16 * n - 1 for the ranks 12, 3 and 15, while rank 0 gives 1.
        Assert.Equal([1, 191, 47, 239], pattern[..4]);
        Assert.Equal(new Vector4(1, 1, 0, 0), Globals.GetVector("_LODCrossFadeDitherPattern_ST"));

        // The feature holds this same settings object, so the change must count without adding the
        // feature again.
        settings.Animate = true;
        Frame();
        // Dividing by 2^32 turns the 32-bit number into a fraction, here about 0.538.
        Assert.Equal(0x89D4C097 / 4294967296f, Globals.GetVector("_LODCrossFadeDitherPattern_ST").Z, 1e-6f);
    }
}
