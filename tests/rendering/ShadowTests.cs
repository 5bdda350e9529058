/*
 * Checks when the shadow map and the shadow mask are redrawn, and that shaders can still use them
 * in between. Tests count the draws that land in a target of the map's or the mask's format, one
 * number per frame, so [1, 0] means drawn once and then reused. A request made through a static
 * Render method is served by a later frame, not at once. Other tests compare the published
 * matrices with points in the world.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

using Policy = ConditionalUpdateSettings.UpdatePolicyKind;

public sealed class ShadowTests : RecordedScene
{
    private static OnDemandShadows Shadows => GameRenderer.Find<OnDemandShadows>()!;

    private static ShadowMaskRenderFeature Mask => GameRenderer.Find<ShadowMaskRenderFeature>()!;

    [Fact]
    public void TheMapIsDrawnOncePerRequestAndReadFromThenOn()
    {
        Assert.Equal([0, 0], CasterDraws(2));
        Assert.False(Globals.IsKeywordEnabled("_MAIN_LIGHT_SHADOWS"));

        OnDemandShadows.Render();
        // The second request before a frame must not lead to a second draw.
        OnDemandShadows.Render();
        Assert.Equal([1, 0, 0], CasterDraws(3));
        Assert.True(Frame("Lit, pass 0")[0].Has("_SHADOWS_SOFT"));
        Assert.False(Globals.Has("_CascadeShadowSplitSphereRadii"));
    }

    [Fact]
    public void AWatchAsksForAMapOnlyWhenACasterOrTheLightHasMoved()
    {
        Sun.SceneObject.Add<ShadowWatch>();
        Assert.Equal([1, 0], CasterDraws(2));

        // Each step is too small to show, but they add up.
        Box.Transform.Position += Vector3.UnitX * 0.007f;
        Assert.Equal([0], CasterDraws(1));
        // Neither step of 0.007 is enough alone, but 0.014 is. The watch must therefore compare
        // with the position of the last drawn map, not with that of the last frame.
        Box.Transform.Position += Vector3.UnitX * 0.007f;
        Assert.Equal([1, 0], CasterDraws(2));

        Sun.Transform.Rotate(Vector3.UnitX * 5);
        Assert.Equal([1, 0], CasterDraws(2));
    }

    [Fact]
    public void ACameraThatDoesNotSeeTheSunDoesNotGetItsShadows()
    {
        OnDemandShadows.Render();
        Assert.True(Frame("Lit, pass 0")[0].Has("_MAIN_LIGHT_SHADOWS"));
        // The map is still there and no new one is requested; only the keyword of this camera's
        // draws has to go.
        Sun.CullingMask = 0;
        Assert.False(Frame("Lit, pass 0")[0].Has("_MAIN_LIGHT_SHADOWS"));
    }

    [Fact]
    public void ARequestWaitsForALightAndACaster()
    {
        (Sun.Shadows, Box.Enabled) = (LightShadows.None, false);
        // Made while neither a light nor a caster is ready. The request has to survive the two
        // frames below and be used up by the first one that can draw.
        OnDemandShadows.Render();
        Frame();
        Sun.Shadows = LightShadows.Hard;
        Frame();
        Box.Enabled = true;
        Assert.Equal([1, 0], CasterDraws(2));
    }

    /// <summary>
    /// An interval of three frames draws at frames 1, 4 and 7. The 0.03 seconds pass with every
    /// second frame. The camera policy draws again at the fifth frame, after four steps of 1.5
    /// units and one degree.
    /// </summary>
    [Theory]
    [InlineData(Policy.FrameBased, "1001001")]
    [InlineData(Policy.TimeBased, "1010101")]
    [InlineData(Policy.CameraBased, "1000100")]
    public void PoliciesRedrawAtTheirOwnPace(Policy policy, string expected)
    {
        var settings = Shadows.UpdateSettings!;
        (settings.UpdatePolicy, settings.FrameInterval, settings.TimeInterval) = (policy, 3, 0.03f);
        // Clears the progress towards the next update, so that each policy starts with a draw.
        settings.Reset();

        string drawn = "";
        while (drawn.Length < expected.Length)
        {
            drawn += CasterDraws(1)[0];
            Camera.Transform.Position -= Vector3.UnitZ * 1.5f;
            Camera.Transform.Rotate(Vector3.UnitY);
        }

        Assert.Equal(expected, drawn);
    }

    [Theory]
    [InlineData(1, 1024)]
    [InlineData(2, 512)]
    [InlineData(4, 1024)]
    public void TheMapFollowsTheCascadeCountAndPutsACasterAboveItsShadow(int cascades, int height)
    {
        OnDemandShadows.Render();
        Frame();
        // A map already exists for the former count, so this also checks that the next request
        // replaces it with one of the new size.
        Graphics.Quality.Pipeline.ShadowCascades = cascades;
        OnDemandShadows.Render();
        var draw = Frame().FindLast(draw => draw.Target.Format == TextureFormat.ShadowMap)!;
        Assert.Equal((1024, height), (draw.Target.Width, draw.Target.Height));
        Assert.Equal(cascades > 1, Globals.IsKeywordEnabled("_MAIN_LIGHT_SHADOWS_CASCADE"));

        var matrices = Globals.GetMatrices("_MainLightWorldToShadow");
        var caster = Vector3.Transform(Vector3.Zero, matrices[cascades - 1]);
        // One unit further along the light: the same place on the map, but deeper. This is what
        // makes the caster shade the point below it.
        var shadow = Vector3.Transform(Sun.Transform.Forward, matrices[cascades - 1]);
        Assert.True(new Bounds(Vector3.Zero, Vector3.One).Contains(caster) && shadow.Z > caster.Z);
        AssertNear(new Vector4(caster.XY(), 0, 0), new Vector4(shadow.XY(), 0, 0));
        // The slot after the last cascade must be empty, so that no matrix of an earlier count
        // stays behind.
        Assert.Equal(default, matrices[cascades]);
    }

    [Fact]
    public void ALayerStopsCastingBeyondTheDistanceOfTheQualityLevel()
    {
        // One distance per layer, 5 for layer 0 and 0 for the other 31. The box is about 10 units
        // from the camera and so falls outside.
        float[] near = [5, .. new float[31]];
        var distances = Sun.SceneObject.Add(
            new LightShadowCullDistances
            {
                Distances =
                [
                    [],
                    [],
                    near,
                ],
            }
        );
        OnDemandShadows.Render();
        Assert.Equal([0], CasterDraws(1));
        distances.Enabled = false;
        // No new request is made. The earlier one is still waiting, because it found no caster.
        Assert.Equal([1], CasterDraws(1));
    }

    [Fact]
    public void TheMaskIsDrawnAndBlurredOnlyWhenAskedOrWhenTheCameraHasMoved()
    {
        AddUiCamera();
        // The first mask needs no request. It takes three draws, and the flat camera adds none.
        Assert.Equal([3, 0], MaskDraws(2));
        ShadowMaskRenderFeature.Render();
        Assert.Equal([3, 0], MaskDraws(2));
        Camera.Transform.Position -= Vector3.UnitZ * 6;
        Assert.Equal([3, 0], MaskDraws(2));
        Assert.Equal(new Vector4(40, 10, 0, 0), Globals.GetVector("_ShadowMaskParams"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldMaskStaysPutInTheWorldAsTheCameraMoves(bool withCascades)
    {
        Graphics.Quality.Pipeline.MainLightShadows = withCascades;
        Frame();
        var point = new Vector3(1, 0, 2);
        // Halving and adding 0.5 takes the projected range of -1 to 1 to texture coordinates of 0
        // to 1.
        var drawnAt =
            Vector3.Transform(point, Mask.Context.ViewMatrix * Mask.Context.ProjMatrix).XY() / 2 + new Vector2(0.5f);
        float texels = Mask.Context.ViewMatrix.M41 * Mask.ShadowMaskTexture!.Width / (2 * Mask.Context.OrthoSize);
        // The view's sideways shift must be a whole number of texels, or the mask's edges would
        // shimmer as the camera moves.
        Assert.Equal(MathF.Round(texels), texels, 1e-3f);

        Camera.Transform.Position += new Vector3(2, 1, 0);
        Assert.Equal([0], MaskDraws(1));
        var tiling = Globals.GetVector("_ShadowMaskTransform");
        var projected =
            Vector3.Transform(point, Globals.GetMatrices("_ShadowMaskMatrix")[0]).XY() / 2 + new Vector2(0.5f);
        // The old mask is read through the new projection, so scale and offset must lead the point
        // back to where it was when the mask was drawn.
        AssertNear(new(drawnAt, 0, 0), new(projected * tiling.X + new Vector2(tiling.Z, tiling.W), 0, 0), 1e-5f);
    }

    private int[] CasterDraws(int frames) => DrawsInto(TextureFormat.ShadowMap, frames);

    private int[] MaskDraws(int frames) => DrawsInto(TextureFormat.R8, frames);

    /// <summary>
    /// The collection expression runs the query at once, so the frames are drawn in order, one for
    /// each number.
    /// </summary>
    private int[] DrawsInto(TextureFormat format, int frames) =>
        [.. Enumerable.Range(0, frames).Select(_ => Frame().Count(draw => draw.Target.Format == format))];
}
