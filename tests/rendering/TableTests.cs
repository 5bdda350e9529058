/*
 * Checks textures that serve as tables, and the small caches and controllers around them. Most
 * tests build a table, read single texels and compare them with values worked out by hand; because
 * the bytes are compared exactly, rounding and the order of texels matter. The wrinkle test
 * instead draws a frame and reads the weights from the box's material.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

public sealed class TableTests : RecordedScene
{
    private static readonly GradientLibrary Ramp = new(
        new GradientPreset(new Gradient(Color.Black, Color.White), "Ramp")
    );

    [Fact]
    public void AGradientFillsTheTwoRowsOfItsEntryAndNoOthers()
    {
        var (generator, material) = (new LUTGenerator(64), LitMaterials.Lit(Color.White));
        // The material has no table yet, so the call must log an error and leave without throwing.
        generator.UpdateLUT(Ramp, 0, LUTGenerator.LUTSemantic.Decals, material, finalizeTexture: true);
        Assert.Equal("Couldn't find texture to set LUT.", Assert.Single(Host.Errors).Message);

        var table = generator.CreateTruckLUT();
        LUTGenerator.UpdateMaterial(material, table);
        generator.UpdateLUT(Ramp, 0, LUTGenerator.LUTSemantic.Decals, material, finalizeTexture: true);

        // Three bytes per texel and 64 texels make a row. Of the six rows, those of the decals are
        // the third and fourth; the others must keep their initial white.
        byte[][] rows = [.. table.Texels.ToArray().Chunk(64 * 3)];
        Assert.Equal([true, true, false, false, true, true], rows.Select(row => row.All(channel => channel == 255)));
        Assert.Equal(rows[2], rows[3]);
        // Column x holds x / 64 of the ramp, cut down to a whole byte: 32 / 64 * 255 = 127.5 gives
        // 127, and 63 / 64 * 255 gives 251. The end value 255 is not reached.
        Assert.Equal((0, 127, 251), (rows[2][0], rows[2][32 * 3], rows[2][63 * 3]));
        // Colours are cut, not rounded: 0.999 * 255 = 254.7 becomes 254.
        Assert.Equal(new RGBColor(255, 254, 0), new RGBColor(new Color(1, 0.999f, 0)));
    }

    [Fact]
    public void TheNeutralStripUndoesTheLogEncoding()
    {
        // Row 8, tile 31 and column 12 of a strip 1024 texels wide, at three bytes each. A plain
        // ramp would hold about 99, 66 and 255 there.
        int texel = (8 * 1024 + 31 * 32 + 12) * 3;
        Assert.Equal([116, 60, 255], ColorGradeStrip.Neutral.Texels.Slice(texel, 3).ToArray());
    }

    [Fact]
    public void ACubeMapAnswersEachDirectionWithWhatWasWrittenForIt()
    {
        var cube = new Cubemap(
            "Directions",
            32,
            (_, direction) => Color.FromVector(new Vector4(Vector3.Normalize(direction), 1))
        );
        foreach (var direction in SamplingUtility.CreateSampleVectors(50))
            AssertNear(new Vector4(direction, 1), cube.Sample(direction).ToVector(), 0.05f);

        var panorama = CubemapUtility.ConvertToEquirect(cube);
        Assert.Equal((64, 32), (panorama.Width, panorama.Height));
        // A quarter of the width at middle height looks along +Z. The texel's centre is about 2.8
        // degrees off on both axes, hence the wider tolerance.
        AssertNear(new Vector4(0, 0, 1, 1), HalfTexture.Read(panorama, 16, 16).ToVector(), 0.12f);
    }

    [Fact]
    public void TheSpecularTablePeaksHeadOnAndIsCapped()
    {
        Graphics.AddFeature(new TextureBasedLighting());
        Frame();
        var table = (Texture2D)Globals.GetTexture("_SpecularCurveMap0")!;
        Assert.Equal(100, HalfTexture.Read(table, 511, 0).R);
        Assert.Equal(1 / 6f, HalfTexture.Read(table, 100, 7).R, 1e-3f);
        // The level is r * (1.7 - 0.7 * r) * 6 for r = 0.5, which is 4.05; the method has to
        // invert this and return 0.5.
        Assert.Equal(0.5f, TextureBasedLighting.MipmapLevelToPerceptualRoughness(0.5f * (1.7f - 0.35f) * 6, 6), 1e-3f);
    }

    [Theory]
    [InlineData(10, false, 0.5f)]
    [InlineData(30, false, 1)]
    [InlineData(0, true, 1)]
    public void WrinklesFollowTheBendOfTheLastEnabledJoint(float bend, bool reverse, float weight)
    {
        var (pose, rest) = (new SceneObject("Pose").Transform, new SceneObject("Rest").Transform);
        pose.LocalEulerAngles = new Vector3(bend, 0, 0);
        var joint = new WrinkleMaster.WrinkleController(
            pose,
            rest,
            WrinkleMaster.WrinkleArea.Green,
            ReverseWeighing: reverse
        );
        // Weighs the opposite way over a wider angle, so it would give another result: at a bend
        // of 10, about 0.89 instead of 0.5. It stands before the joint, and a disabled copy after
        // it, to show that the last enabled one counts.
        var other = joint with { MaxAngle = 90, ReverseWeighing = !reverse };
        Box.SceneObject.Add(
            new WrinkleMaster { Mat = Box.Material, Controllers = { other, joint, other with { Disable = true } } }
        );
        Frame();
        AssertNear(new Vector4(0, weight, 0, 0), Box.Material.GetVector(WrinkleMaster.WeightsShaderID));
    }

    [Fact]
    public void TheSheetCacheSharesSheetsAndNamesAMissingShader()
    {
        var cache = new ShaderMaterialCache();
        Assert.Same(cache["Hidden/Motion Blur"], cache[Shader.Get("Hidden/Motion Blur")]);
        Assert.Equal("Material - Motion Blur", cache["Hidden/Motion Blur"].Material.Name);
        Assert.Equal("Invalid shader (Nothing)", Assert.Throws<ArgumentException>(() => cache["Nothing"]).Message);
    }
}
