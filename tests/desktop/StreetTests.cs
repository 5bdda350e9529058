/*
 * Draws small offscreen pictures of a street and compares them by chosen pixels or by their mean
 * difference, so that no reference images are kept. Most comparisons go through Picture, which
 * builds a new host and street for each call, and Difference, which turns two snapshots into one
 * number. Tests that need other scenes, or several captures of one scene, hold a host of their
 * own. The last test draws a crowded street to count allocated bytes instead of looking at pixels.
 */
using System.Numerics;
using Pellum.Bench;
using Pellum.Engine;
using Pellum.Engine.Particles;
using Pellum.Engine.Rendering;
using Pellum.MetaGame;
using Pellum.Rendering;

namespace Pellum.Desktop.Tests;

/// <summary>The rendering features and the motion toolkit on a real device.</summary>
public sealed class StreetTests
{
    /// <summary>
    /// The pixels and rectangles named in the tests are places in a picture of this width, so
    /// another width would move them off what they check.
    /// </summary>
    private const int Width = 180;

    [Theory]
    [InlineData(StreetEffects.Shadows)]
    [InlineData(StreetEffects.ShadowMask)]
    [InlineData(StreetEffects.Sky)]
    public void AnEffectChangesPartOfThePictureAndSparesTheTruck(StreetEffects effect)
    {
        var (bare, changed) = (Picture(StreetEffects.None), Picture(effect));
        // The lower bound shows that the effect is drawn at all, the upper one that it leaves most
        // of the picture's colour alone.
        Assert.InRange(Difference(bare, changed), 0.1, 20);
        Assert.Equal(bare[50, 160], changed[50, 160]);
    }

    [Theory]
    [InlineData(StreetEffects.Fog)]
    [InlineData(StreetEffects.RimLight)]
    [InlineData(StreetEffects.Grade)]
    [InlineData(StreetEffects.MotionBlur)]
    public void AnEffectGrowsWithItsVolumesWeight(StreetEffects effect)
    {
        var bare = Picture(StreetEffects.None);
        var (faint, half, full) = (From(0.01f), From(0.5f), From(1));
        // An effect that ignored its weight would give three equal numbers, and one that jumped to
        // strength at any weight above zero would fail the quarter.
        Assert.True(faint < half && half < full && faint < full / 4, $"{faint}, {half}, {full}");

        double From(float weight) => Difference(bare, Picture(effect, weight));
    }

    [Theory]
    [InlineData(DepthOfField.NearBlurFieldMode.CombinedNearAndFarBlur)]
    [InlineData(DepthOfField.NearBlurFieldMode.SoftEdgeLowResolution)]
    public void DepthOfFieldBlursTheHousesAndNotWhatIsInFocus(DepthOfField.NearBlurFieldMode mode)
    {
        var sharp = Picture(StreetEffects.None);
        // The feature is looked up inside prepare because that runs once the street is built, yet
        // before any frame that is captured.
        var blurred = Picture(
            StreetEffects.DepthOfField,
            prepare: _ => GameRenderer.Find<DepthOfField>()!.NearFieldBlur = mode
        );
        Assert.True(Difference(sharp, blurred, new PixelRect(110, 200, 60, 50)) > 2);
        Assert.True(Difference(sharp, blurred, new PixelRect(60, 115, 60, 55)) < 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AStreetCornerIsInFocusFromItsFirstFrame(int quality)
    {
        using var host = new OffscreenHost(Width);
        GameRenderer.Install();
        Graphics.Quality.Level = quality;
        var eye = new SceneObject("Camera").Add(new Camera { FieldOfView = TruckStage.FieldOfView }).Transform;
        (eye.Position, eye.Rotation) = (TruckStage.Eye, TruckStage.Rotation);
        var corner = StreetCornerCollection.Load().GetStreetCorner(StreetCorner.TIMES_SQUARE);
        Assets.Load<Template>(corner.Background).Instantiate();
        host.Step();

        // Only one step precedes the captures, so a focus that was still settling would show as a
        // difference between them.
        var (first, later) = (host.Capture(), host.Capture());
        Assert.InRange(Difference(first, later), 0, 0.5);
    }

    [Fact]
    public void ShadersGradeAsTheFullScreenPassDoes()
    {
        // With the camera's post-processing off, the grade has to come from the shaders. Rows 160
        // to 319 may then differ from the pass by one 8-bit step on average.
        var byShaders = Picture(
            StreetEffects.Grade | StreetEffects.Sky,
            prepare: street => street.Camera.SceneObject.Add(new AdditionalCameraData { RenderPostProcessing = false })
        );
        Assert.InRange(
            Difference(Picture(StreetEffects.Grade | StreetEffects.Sky), byShaders, new PixelRect(0, 160, Width, 160)),
            0,
            1
        );
    }

    [Fact]
    public void CascadesPutTheShadowsInTheSamePlace()
    {
        var single = Picture(StreetEffects.Shadows);
        var cascaded = Picture(StreetEffects.Shadows, prepare: _ => Graphics.Quality.Pipeline.ShadowCascades = 4);
        // The limit scales with the shadows themselves: if they change the picture by 4 on
        // average, cascades may change it by less than 2. Shadows that moved would differ far
        // more.
        Assert.True(Difference(single, cascaded) < Difference(single, Picture(StreetEffects.None)) / 2);
    }

    [Fact]
    public void AMeshChangesColourThroughItsTable()
    {
        using var host = new OffscreenHost(Width);
        var street = new SunnyStreet(StreetEffects.None);
        var before = host.Capture()[35, 50];
        var blue = new GradientLibrary(new GradientPreset(new Gradient((0, new Color(0, 0, 1))), "Blue"));

        // Decals is tried while the crate still has its first colour; after Pattern has turned it
        // blue, a stray change by Decals would go unseen.
        new LUTGenerator(64).UpdateLUT(blue, 0, LUTGenerator.LUTSemantic.Decals, street.CratePaint, true);
        Assert.Equal(before, host.Capture()[35, 50]);
        new LUTGenerator(64).UpdateLUT(blue, 0, LUTGenerator.LUTSemantic.Pattern, street.CratePaint, true);
        var after = host.Capture()[35, 50];
        Assert.True(before is { R: > 150, B: < 90 } && after is { R: < 60, B: > 150 }, $"{before} became {after}");
    }

    [Fact]
    public void ACaptureSeesTheSkyThatItsCubeMapDraws()
    {
        using var host = new OffscreenHost(Width);
        GameRenderer.Install();
        // Each direction has its own colour, for instance (0, 1, 0) gives (0.5, 1, 0.5), so a face
        // that is swapped or flipped in the capture shows up.
        var sky = new Cubemap(
            "Directions",
            32,
            (_, direction) => Color.FromVector(new Vector4(Vector3.Normalize(direction) / 2 + new Vector3(0.5f), 1))
        );
        new SceneObject("Sky").Add(new Volume(new SkyComponent { Sky = { Override = sky } }));

        var captured = CubemapUtility.Capture(Vector3.Zero, 32, 0.3f, 100, msaa: 1, volumeLayerMask: 1);
        // The capture is held against the sky's own samples, not the formula, so both sides carry
        // the steps of 32 texels.
        Assert.All(
            SamplingUtility.CreateSampleVectors(40),
            direction =>
                Assert.InRange(
                    Vector4.Distance(sky.Sample(direction).ToVector(), captured.Sample(direction).ToVector()),
                    0,
                    0.03f
                )
        );
    }

    [Fact]
    public void AScreenQuadCoversItsRectangleMirrored()
    {
        using var host = new OffscreenHost(Width);
        var redThenBlue = new Texture2D("Halves", new TextureDescriptor(2, 1, TextureFormat.Rgb24, Smooth: false));
        // Three bytes make a texel: byte 0 is the red of the left one, byte 5 the blue of the
        // right one.
        redThenBlue.Texels[0] = redThenBlue.Texels[5] = 255;
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Quad")
            .Add(new QuadRender { Top = 0.5f, Material = new("Pellum/Screen Quad") })
            .Material.SetTexture("_MainTex", redThenBlue);
        host.Step();

        var frame = host.Capture();
        // Blue on the left and red on the right show the mirroring; no red at row 200 shows that
        // the quad ends above it.
        Assert.Equal((255, 255, 0), (frame[10, 10].B, frame[170, 10].R, frame[170, 200].R));
    }

    [Fact]
    public void TheStreetUnderASwarmOfParticlesAndTweensAllocatesNothing()
    {
        using var host = new OffscreenHost(width: 45) { DrawsEveryFrame = true };
        new SunnyStreet(StreetEffects.Still).Volume.Weight = 0.5f;
        Swarm.Build();
        host.FrameSeconds = 0.1f;
        // These frames let buffers and first-use work allocate before the count starts.
        host.StepFrames(20);

        // The counter covers this thread alone, so work on other threads would not be seen here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 20; frame++)
        {
            OnDemandShadows.Render();
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Had the particles died out, zero bytes would prove little. The sum allocates, so it must
        // stay after the measurement.
        Assert.Equal(Swarm.ParticleCount, Scenes.FindAllOfType<ParticleSystem>().Sum(system => system.Count));
    }

    /// <summary>
    /// The weight is set before prepare, which may therefore override it, and both come before the
    /// street arrives. The host is gone when the snapshot is returned.
    /// </summary>
    private static Snapshot Picture(StreetEffects effects, float weight = 1, Action<SunnyStreet>? prepare = null)
    {
        using var host = new OffscreenHost(Width);
        var street = new SunnyStreet(effects);
        street.Volume.Weight = weight;
        prepare?.Invoke(street);
        street.Arrive(host);
        return host.Capture();
    }

    /// <summary>The mean distance between two pictures' pixels, in steps of 8 bits.</summary>
    private static double Difference(Snapshot a, Snapshot b, PixelRect? within = null)
    {
        // Without a rectangle the size of the first picture counts, so the second must be at least
        // as large. An empty area makes Average throw.
        var area = within ?? new PixelRect(0, 0, a.Width, a.Height);
        // The index runs row by row: in a rectangle 60 wide at (110, 200), index 61 is pixel (111,
        // 201).
        return Enumerable
            .Range(0, area.Width * area.Height)
            .Select(i => (X: area.X + i % area.Width, Y: area.Y + i / area.Width))
            .Average(p => 255 * Vector4.Distance(a[p.X, p.Y].ToColor().ToVector(), b[p.X, p.Y].ToColor().ToVector()));
    }
}
