/*
 * Draws small scenes through the render pipeline and checks the pixels that come out, along with
 * the order of passes and the target they draw into. The helpers of DrawnScene set up cameras,
 * fills and painters, and a frame is drawn only when a test calls AssertPixels or Host.Capture.
 * Whatever a pass or painter records is therefore read after that call. AddPasses lets a test hook
 * its own callbacks into chosen points of the frame.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

public sealed class PipelineTests : DrawnScene
{
    [Fact]
    public void EveryVariantOfEveryShaderCompiles()
    {
        // There is no assertion: a variant that fails has to throw from Prewarm to fail the test.
        foreach (var shader in Shader.All)
        {
            var material = new Material(shader);
            // Passes may share a keyword; without Distinct it would be counted twice, and its
            // later bit would overrule the earlier one.
            string[] keywords = [.. shader.Passes.ToArray().SelectMany(pass => pass.KeywordNames).Distinct()];
            for (var variant = 0; variant < 1 << keywords.Length; variant++)
            {
                // Each bit of variant is one keyword: with three keywords there are 8 variants,
                // and variant 5, binary 101, turns on the first and third. Keywords are also
                // turned off explicitly, as the same material serves all variants.
                for (var i = 0; i < keywords.Length; i++)
                    material.SetKeyword(keywords[i], (variant >> i & 1) != 0);
                Graphics.Prewarm(material);
            }
        }
    }

    /// <summary>
    /// A scale of -1 turns the winding of the triangles around, so the mirrored box checks that its
    /// faces are still drawn the right way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void MeshesHideWhatIsBehindThemUntilALaterCameraDraws(float mirror)
    {
        var box = AddAtCentre(Shapes.RoundedBox(new(40), 2), Materials.Unlit(Red));
        box.Transform.LocalScale = new Vector3(mirror, 1, 1);
        Fill(Everywhere, Green).Transform.Position = new Vector3(0, 0, -10);
        var overlay = Fill(new Rect(30, 70, 5, 5), Blue);
        // Layer 1 is bit 1 of a culling mask, value 2, so only the added camera draws the overlay.
        overlay.SceneObject.Layer = 1;
        (Camera.CullingMask, Camera.Depth, AddCamera().CullingMask) = (1, -1, 2);

        AssertPixels((45, 80, Red), (5, 5, Green), (32, 72, Blue));
    }

    [Fact]
    public void ToonIsLitFromTheUpperLeftAndOutlinedInItsOwnHue()
    {
        AddAtCentre(Shapes.Sphere(30), Materials.Toon(new Color(0.9f, 0.2f, 0.2f)).WithOutline(48));
        var frame = Host.Capture();

        // Left of and above the centre at (45, 80) against right of and below it.
        Assert.True(frame[30, 90].R > frame[62, 64].R + 30);
        // 31 pixels from the centre, just past the sphere's edge: the outline is a dark red, not
        // black. At 36 pixels, below, it has ended.
        Assert.InRange(frame[76, 80].R, 50, 120);
        Assert.InRange(frame[76, 80].G, 0, 25);
        Assert.Equal(0, frame[81, 80].R);
    }

    [Theory]
    [InlineData(false, 90, 1)]
    [InlineData(true, 45, 4)]
    public void OnlyA3DCameraIsScaledAndMultisampled(bool is3D, int width, int samples)
    {
        Graphics.Quality.Pipeline.RenderScale = 0.5f;
        (Camera.Is3D, Camera.CullingMask) = (is3D, 1);
        // Draws no objects, with a mask of 0, and only lays down the blue that the main camera
        // must blend over: half red on blue gives (0.5, 0, 0.5).
        var under = AddCamera();
        (under.Depth, under.CullingMask, under.Clear, under.BackgroundColor) = (-1, 0, ClearFlags.All, Blue);
        Fill(new Rect(0, 0, 90, 80), Red.WithAlpha(0.5f));
        RenderTextureDescriptor drawnInto = default;
        // Runs while the frame is drawn, so drawnInto is still the default until AssertPixels has
        // finished.
        AddPasses((RenderPoint.AfterTransparents, context => drawnInto = context.CameraColor.Descriptor));

        AssertPixels((45, 40, new(0.5f, 0, 0.5f)), (45, 120, Blue));
        Assert.Equal((width, samples), (drawnInto.Width, drawnInto.Samples));
    }

    [Fact]
    public void PassesRunInOrderAroundTheRenderersAndTheirScissorHolds()
    {
        var ran = new List<string>();
        Paint(_ => ran.Add("sorted"));
        // The opaque material moves this painter ahead of the sky, though it was added after the
        // sorted one.
        Paint(_ => ran.Add("solid")).SharedMaterial = Materials.Unlit(Red);
        Fill(Everywhere, Red);
        // Listed out of order on purpose of the check: the points decide when passes run, and the
        // two at the same point keep the order in which they were added.
        AddPasses(
            (RenderPoint.AfterTransparents, _ => ran.Add("after")),
            (RenderPoint.BeforeSky, _ => ran.Add("sky 1")),
            (RenderPoint.BeforeSky, _ => ran.Add("sky 2")),
            (RenderPoint.BeforeOpaques, context => context.SetScissor(new PixelRect(0, 96, 90, 160))),
            (RenderPoint.BeforeRendering, _ => ran.Add("first"))
        );

        // The scissor set before the opaques still holds for the later red fill, from row 96 up.
        AssertPixels((45, 96, Red), (45, 95, Color.Black));
        Assert.Equal(["first", "solid", "sky 1", "sky 2", "sorted", "after"], ran);
    }

    [Fact]
    public void ACameraFillsItsTextureBeforeOthersShowIt()
    {
        // Its depth of 5 doesn't make it late: the texture must be filled before the main camera
        // shows it.
        var studio = AddCamera();
        (studio.Depth, studio.CullingMask, Camera.CullingMask) = (5, 2, 1);
        studio.TargetTexture = new RenderTexture("Portrait", new(18, 32));
        Fill(new Rect(0, 80, 90, 80), Green).SceneObject.Layer = 1;
        Paint(painter => painter.DrawSprite(new Sprite(studio.TargetTexture), new Rect(0, 0, 45, 80), Color.White));

        // Green fills the upper half of the studio's view, so in the sprite, 80 high, it covers
        // rows 40 to 80. Row 120 stays black because the main camera's mask leaves out the green
        // itself.
        AssertPixels((20, 60, Green), (20, 20, Color.Black), (20, 120, Color.Black));
    }

    [Fact]
    public void TheTextureLimitBlursArtWithoutMovingIt()
    {
        Paint(painter => painter.DrawSprite(Sprite.Get("board/pieces/tomato"), new Rect(0, 0, 90, 90), Color.White));
        var full = Host.Capture();
        Graphics.Quality.TextureLimit = 2;
        var reduced = Host.Capture();

        // Shows that the limit had an effect; the checks below then hold that the tomato and the
        // empty corner stayed in place.
        Assert.NotEqual(full.ToTopDownBytes(), reduced.ToTopDownBytes());
        Assert.All(
            [full, reduced],
            frame => Assert.True(frame[45, 35] is { R: > 180, B: < 110 } && frame[1, 88].R == 0)
        );
    }

    [Theory]
    [InlineData("board/pieces/tomato", false)]
    [InlineData("streets/times-square/sky", true)]
    public void ASmallWindowLeavesOutTheLargestLevelOfAllButMagnifiedArt(string key, bool keepsIt)
    {
        var sprite = Sprite.Get(key);
        var middle = Everywhere.Center - sprite.Size / 2;
        Paint(painter =>
            painter.DrawSprite(sprite, new Rect(middle.X, middle.Y, sprite.Size.X, sprite.Size.Y), Color.White)
        );
        var small = Host.Capture();
        Graphics.Quality.TextureLimit = 1;
        var reduced = Host.Capture();

        // If a limit of 1 changes nothing, the largest level was already left out; if the frame
        // differs, it was in use.
        Assert.Equal(keepsIt, !small.ToTopDownBytes().AsSpan().SequenceEqual(reduced.ToTopDownBytes()));
    }

    private static MeshRenderer AddAtCentre(Mesh mesh, Material material)
    {
        var renderer = new SceneObject("Mesh").Add(new MeshRenderer(mesh, material));
        renderer.Transform.Position = Everywhere.Center.WithZ();
        return renderer;
    }

    /// <summary>
    /// Wraps the callbacks into one feature, which enqueues them in the order of the arguments.
    /// </summary>
    private static void AddPasses(params (RenderPoint Point, Action<RenderContext> Run)[] passes) =>
        Graphics.AddFeature(new Feature([.. passes.Select(pass => new Pass(pass.Point, pass.Run))]));

    private sealed class Feature(List<RenderPass> passes) : RenderFeature
    {
        public override void AddPasses(RenderContext context) => passes.ForEach(context.Enqueue);
    }

    private sealed class Pass(RenderPoint point, Action<RenderContext> run) : RenderPass(point)
    {
        public override void Execute(RenderContext context) => run(context);
    }
}
