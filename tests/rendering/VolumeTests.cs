/*
 * Checks how volumes are blended into one set of values and how cameras take on and give back what
 * the volumes override. Blending happens while a frame is drawn, so tests change volumes, call
 * Frame and then read the scene's stack or the camera. Two tests call the interpolation of a
 * parameter directly. Setting Override also marks a parameter as overridden, while setting Value
 * alone does not.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

public sealed class VolumeTests : RecordedScene
{
    private static FogPrimaryComponent BlendedFog => VolumeManager.Current.SceneStack.Get<FogPrimaryComponent>();

    [Fact]
    public void VolumesBlendByPriorityAndWeightAndOnlyWhatTheyOverride()
    {
        var upper = AddVolume(new FogPrimaryComponent { Start = { Override = 30 }, Height = { Value = 1 } });
        var lower = AddVolume(new FogPrimaryComponent { Start = { Override = 10 }, Distance = { Override = 50 } });
        (upper.Priority, upper.Weight) = (1, 0.25f);
        AddUiCamera();
        Frame();
        // The lower volume comes first with its full weight, then the upper one moves a quarter of
        // the way: 10 + (30 - 10) * 0.25 = 15. The height of 1 was not marked as an override, so
        // 100 stays.
        Assert.Equal((15, 50, 100), (BlendedFog.Start.Value, BlendedFog.Distance.Value, BlendedFog.Height.Value));
        Assert.Equal((true, false), (BlendedFog.Start.OverrideState, BlendedFog.Height.OverrideState));

        (upper.Weight, lower.Enabled) = (0, false);
        Frame();
        // A volume of weight 0 must not even mark the parameter as overridden.
        Assert.Equal((0, false), (BlendedFog.Start.Value, BlendedFog.Start.OverrideState));
    }

    /// <summary>
    /// The box reaches from -1 to 1 and the weight is 1 - d² / 16. At x = 3 the distance is 2, so 1
    /// - 4 / 16 = 0.75 and 8 becomes 6; at x = 5 nothing is left. Layer 7 is outside the camera's
    /// mask.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(3, 0, 6)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 7, 0)]
    public void ALocalVolumeFadesWithDistanceAndCountsOnlyOnLayersThatTheCameraShows(float x, int layer, float start)
    {
        var volume = AddVolume(new FogPrimaryComponent { Start = { Override = 8 } });
        (volume.Area, volume.BlendDistance) = (Bounds.FromCenter(Vector3.Zero, new Vector3(2)), 4);
        (volume.SceneObject.Layer, Camera.CullingMask, Camera.Transform.Position) = (layer, 1, new Vector3(x, 0, 0));
        Frame();
        Assert.Equal(start, BlendedFog.Start.Value);
    }

    [Fact]
    public void AQualityFloatUsesTheSlotOfTheCurrentLevelIfItHasOne()
    {
        var parameter = new QualityClampedFloatParameter(1, 0, 2) { OverrideValues = { 0.25f, 0.5f } };
        // Not a number ends up at the upper limit, and neither slot is touched at this level.
        parameter.Value = float.NaN;
        Assert.Equal(2, parameter.Value);

        Graphics.Quality.Level = 1;
        // Now slot 1 counts: halfway from 0.5 to -1.5 is -0.5, which is limited to 0 and stored in
        // that slot alone.
        parameter.Interp(parameter.Value, -1.5f, 0.5f);
        Assert.Equal([0.25f, 0], parameter.OverrideValues);
        Assert.Equal(-3, new QualityMinFloatParameter(0, min: float.NaN) { Value = -3 }.Value);
    }

    [Theory]
    [InlineData(true, true, 0, null)]
    [InlineData(true, true, 1, null)]
    [InlineData(true, true, 0.5f, 0)]
    [InlineData(false, true, 0.5f, 2)]
    [InlineData(true, false, 1e-6f, null)]
    public void TexturesAreBlendedOnTheDeviceOnlyBetweenTheirEnds(bool hasFrom, bool hasTo, float t, int? pass)
    {
        var (from, to) = (hasFrom ? Texture2D.White : null, hasTo ? ColorGradeStrip.Neutral : null);
        var parameter = new InterpTextureParameter(TextureParameterDefault.LUT);
        parameter.Interp(from, to, t);

        Assert.Equal(pass, Frame("Lerp").SingleOrDefault()?.PassNumber);
        // Without a draw the parameter must hold one of the given textures itself; with a draw it
        // must hold a different one. A weight of 0.000001 already counts as the start.
        Assert.Equal(pass is null, parameter.Value == (t == 1 ? to : from) && parameter.Value is not null);
        // The blend is queued by Interp, drawn by the next frame and not repeated.
        Assert.Empty(Frame("Lerp"));
    }

    [Fact]
    public void CameraOverridesAreUndoneToWhatCameBeforeThem()
    {
        var lens = new SceneObject("Lens").Add(new Engine.Animation.VirtualCamera { FieldOfView = 35 });
        Camera.SceneObject.Add<Engine.Animation.CameraBrain>();
        var settings = new CameraComponent { FieldOfView = { Override = 20 }, CullingMask = { Override = 2 } };
        settings.Layers[3].Override = 40;
        var volume = AddVolume(
            settings,
            new QualityLevelSettingsComponent { FarDistanceMultiplier = { Override = 0.5f } }
        );
        Frame();
        // Changed while the override is active, to check that the value saved for later is still
        // the original 35 and not the first override of 20.
        settings.FieldOfView.Value = 25;
        Frame();
        // The layer distance is 40 * 0.5 = 20, as both components act on it.
        Assert.Equal(
            (25, 25, 2, 20),
            (Camera.FieldOfView, lens.FieldOfView, Camera.CullingMask, Camera.LayerCullDistances[3])
        );

        volume.Enabled = false;
        Frame();
        Assert.Equal(
            (35, 35, ~0, 0),
            (Camera.FieldOfView, lens.FieldOfView, Camera.CullingMask, Camera.LayerCullDistances[3])
        );

        Camera.LayerCullDistances[3] = 9;
        Frame();
        // The undo must happen once. If it ran in each frame without a volume, it would overwrite
        // this 9 with 0.
        Assert.Equal(9, Camera.LayerCullDistances[3]);
    }

    [Fact]
    public void ACameraPublishesLastFramesViewAndDrawsOnlyItsRenderingLayers()
    {
        var first = Camera.ViewMatrix * Camera.ProjectionMatrix;
        Assert.NotEmpty(Frame("Lit"));
        // The first frame has no predecessor, so the camera's current matrix stands in.
        Assert.Equal(first, Globals.GetMatrices("_PrevViewProjMatrix")[0]);

        Camera.Transform.Position += Vector3.UnitX;
        AddVolume(new CameraComponent { RenderingLayerMask = { Override = 2 } });
        Assert.Empty(Frame("Lit"));
        // The camera has moved, yet the matrix is that of the frame before. It is published even
        // though no mesh passes the layer mask.
        Assert.Equal(first, Globals.GetMatrices("_PrevViewProjMatrix")[0]);
    }
}
