/*
 * Checks what lighting, fog and sky settings become once they reach the shaders. Each rendering
 * test starts from the camera, sun and box of RecordedScene, adds volumes or components, and calls
 * Frame, which steps the host and renders into a recording device. Settings take effect when a
 * frame is drawn, so changes come before a Frame call and the assertions on Globals, lights or
 * recorded draws come after it. The harmonics test works on plain values and draws nothing.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

public sealed class LightingTests : RecordedScene
{
    [Fact]
    public void VolumesReachTheShadersGlobals()
    {
        // Drawn without a volume, to show that the second vignette vector is absent until the
        // volume brings it.
        Frame();
        Assert.Equal((true, false), (Globals.Has("_VignetteParams1"), Globals.Has("_VignetteParams2")));

        AddVolume(
            new MainLightComponent { IntensityEV = { Override = -2 }, TranslucencyContribution = { Override = 3 } },
            new TruckVolumeComponent { GlowIntensity = { Override = 3 } },
            new SpatialVignetteVolumeComponent { Threshold = { Override = 0.5f } },
            new EnvironmentLightVolumeComponent { AmbientGroundColor = { Override = Color.Grey } },
            new EngineFogComponent { Start = { Override = 20 } }
        );
        // Read before the volume is applied. Only the ground colour is overridden, so the equator
        // has to keep this value.
        var equator = Lighting.AmbientEquator;
        Frame();
        // An exposure of -2 scales the light by 2^-2 = 0.25.
        Assert.Equal(new Vector4(0.25f), Globals.GetVector("_MainLightColor"));
        Assert.Equal(new Vector4(50, 3, 0, 0), Globals.GetVector("_MainLightExtraData"));
        Assert.Equal(new Vector4(1, 1, 1, 0.5f), Globals.GetVector("_VignetteParams2"));
        // The last two numbers form a line over depth, z * -1/80 + 1.25, which gives 1 at the
        // start of 20 and 0 at 100.
        Assert.Equal(new Vector4(0, 0, -1 / 80f, 1.25f), Globals.GetVector("_FogParams"));
        Assert.Equal(
            (1, Color.Grey, equator),
            (Globals.GetFloat("_TruckGlowIntensity"), Lighting.AmbientGround, Lighting.AmbientEquator)
        );
    }

    [Fact]
    public void AnOverriddenLightGetsItsOwnValuesBackWhenAnotherTakesOver()
    {
        var own = Sun.Transform.Rotation;
        var turned = Rotations.Euler(10, 20, 0);
        var volume = AddVolume(
            new MainLightComponent { Rotation = { Override = turned }, RenderingLayerMask = { Override = 4 } }
        );
        AddUiCamera();
        Frame();
        Assert.Equal((turned, 4u), (Sun.Transform.Rotation, Sun.RenderingLayerMask));

        var brighter = AddSun();
        brighter.Intensity = 2;
        Frame();
        // The brighter sun takes over as main light, so the override moves to it and the first sun
        // must return to the rotation it had before any volume.
        Assert.Equal((own, turned), (Sun.Transform.Rotation, brighter.Transform.Rotation));

        volume.Enabled = false;
        Frame();
        // AddSun gives both suns the same angles, so the first sun's rotation is also what the
        // second one started with.
        Assert.Equal((own, uint.MaxValue), (brighter.Transform.Rotation, brighter.RenderingLayerMask));
    }

    [Fact]
    public void ACookieIsProjectedAlongTheLightAndPointLightsPublishTheirTranslucency()
    {
        Sun.SceneObject.Add(
            new LightExtensionsComponent
            {
                LightCookie = Texture2D.White,
                LightCookieScale = 4,
                LightCookieOffset = new(0.25f, 0),
            }
        );
        var lamp = new SceneObject("Lamp").Add(new Light { Type = LightType.Point });
        lamp.SceneObject.Add(new LightExtensionsComponent { TranslucencyContribution = 0.5f });

        Assert.True(Frame("Lit, pass 0")[0].Has(RareEffects.Keyword));
        Assert.True(Globals.IsKeywordEnabled("_MAIN_LIGHT_COOKIE_ON"));
        // The point lies two units to the light's right, with no part along its up or forward
        // axis, so y and z must stay 0.
        var onCookie = Vector3.Transform(Sun.Transform.Right * 2, Globals.GetMatrices("_LightCookieMatrix")[0]);
        AssertNear(Vector4.UnitX, new Vector4(onCookie, 0));
        Assert.Equal(0.5f, Globals.GetMatrices("_AdditionalLightExtraData")[0].M12);
    }

    [Fact]
    public void TruckLampsFollowTheScenesVolumesWhateverDrawsLast()
    {
        var lamp = new SceneObject("Headlight").Add(new Light { Type = LightType.Point });
        lamp.SceneObject.Add(new TruckLightRigController { Type = TruckLightRigController.TruckLightType.Headlight });
        AddVolume(
            new TruckLightsVolumeComponent
            {
                HeadlightsIntensity = { Override = 3 },
                InteriorIntensity = { Override = 5 },
            }
        );
        // This camera draws last and sees nothing of the scene. With a second frame, the lamp
        // would show it if that camera's view of the volumes replaced the scene's. The interior
        // value of 5 would reveal a mix-up of lamp types.
        AddUiCamera();
        Frame();
        Frame();
        Assert.Equal(3, lamp.Intensity);
    }

    /// <summary>
    /// The falloff comes out squared (0.5 gives 0.25, 2 gives 4), with 0.001 in place of 0. No
    /// density gives no air term, and a very dense fog stops at 65504, the largest finite
    /// half-precision number. The camera stands at height 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0, 0.25f, 0)]
    [InlineData(0.1f, 0, 0, 0.001f, 10)]
    [InlineData(100, 0, 0, 0.001f, 65504)]
    [InlineData(0.5f, 0.5f, 0, 0.25f, 0.70711f)]
    [InlineData(0.125f, 2, -1.5f, 4, 1 / 1024f)]
    [InlineData(0.01f, 1, -5.2877f, 1, 1.024e-5f)]
    public void FogIsWorkedOutForTheCamerasHeight(
        float density,
        float falloff,
        float ceiling,
        float falloffOut,
        float air
    )
    {
        AddVolume(new FogSecondaryComponent { Density = { Override = density }, Falloff = { Override = falloff } });
        Assert.Equal(density > 0, Frame("Lit, pass 0")[0].Has("_FOG"));
        AssertNear(new Vector4(0, ceiling, falloffOut, air), Globals.GetVector("_FogSecondaryDensityParams"));
    }

    [Fact]
    public void TheSkyIsDrawnOnlyUnderAVolumeAndTurnsWithTheLight()
    {
        Assert.Empty(Frame("Sky"));
        Assert.False(Globals.Has("_SkyUVTransform"));

        Sun.Transform.EulerAngles = Vector3.Zero;
        var sky = new SkyComponent
        {
            Sky = { Override = CubemapUtility.CreateDummy(2) },
            RotateWithMainLight = { Override = 0.5f },
        };
        AddVolume(sky);
        AddUiCamera();
        Assert.True(Assert.Single(Frame("Sky")).Has("_SKY_CUBE"));
        // The offset is the factor 0.5 times -0.25, so a light without rotation already counts as
        // a quarter turn.
        AssertNear(new Vector4(1, 1, -0.125f, 0), Globals.GetVector("_SkyUVTransform"));

        var sphere = SphericalSky.BuildSphere(36, SphericalSky.SkyProjection.Spherical);
        // The counts fit 54 rings of 37 vertices plus two poles: 54 * 37 + 2 = 2000 vertices and
        // 36 * (53 * 2 + 2) = 3888 triangles.
        Assert.Equal((2000, 3888), (sphere.Vertices.Length, sphere.Indices.Length / 3));
    }

    [Fact]
    public void HarmonicsGiveBackTheLightTheyWereProjectedFrom()
    {
        var even = SphericalHarmonics.Project(_ => new Vector3(0.2f, 0.4f, 0.6f));
        AssertNear(new(0.2f, 0.4f, 0.6f, 0), new(even.EvaluateIrradiance(Vector3.Normalize(new(1, -2, 3))), 0), 0.01f);

        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ })
        {
            var half = SphericalHarmonics.Project(direction => new Vector3(Vector3.Dot(direction, axis) > 0 ? 1 : 0));
            Assert.Equal(1, half.EvaluateIrradiance(axis).X, 0.03f);
            // Negated light would give about -1 along the axis. A sum within 0 to 0.03 therefore
            // shows that negative results are cut to 0 and that the unlit side gets almost
            // nothing.
            Assert.InRange((half * -1).EvaluateIrradiance(axis).X + half.EvaluateIrradiance(-axis).X, 0, 0.03f);
        }

        Assert.Throws<IndexOutOfRangeException>(() => even[SphericalHarmonics.Count]);
    }
}
