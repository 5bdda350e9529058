/*
 * Prepare lets the pass run only while the blended volume overrides the picture with a non-null
 * one, which Execute relies on. Execute then hands the picture, its tint, its placement and the
 * fog distance to shaders as globals. FromGradient stands apart from the pass and builds a picture
 * one texel wide.
 */
using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes <see cref="SkyComponent"/>, for as long as a volume gives it a picture.</summary>
public sealed class Sky() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    /// <summary>A panorama that only changes with height: 0 is straight down, 0.5 the horizon and 1 overhead.</summary>
    public static Texture2D FromGradient(Gradient gradient)
    {
        const int Rows = 256;
        var texture = new Texture2D("Sky Gradient", new TextureDescriptor(1, Rows));
        var texels = MemoryMarshal.Cast<byte, Color32>(texture.Texels);
        // Dividing by 255, not 256, makes the first row sample exactly 0 and the last exactly 1.
        for (int row = 0; row < Rows; row++)
            texels[row] = Color32.From(gradient.Evaluate(row / (Rows - 1f)));
        return texture;
    }

    protected override bool Prepare(RenderContext context) => Blended<SkyComponent>().HasPicture;

    protected override void Execute(RenderContext context)
    {
        var sky = Blended<SkyComponent>();
        PublishPicture(sky.Sky.Value!, sky.Tint.Value);

        var tiling = sky.SkyMapTransform.Value;
        // Atan2 over Tau turns the heading into a fraction of a turn, so a light facing +Z shifts
        // the picture by 0.25 at full weight and by nothing at weight 0.
        if (context.MainLight?.Transform.Forward is { } heading)
            tiling.Z -= MathF.Atan2(heading.Z, heading.X) / MathF.Tau * sky.RotateWithMainLight.Value;
        Globals.SetVector("_SkyUVTransform", tiling);
        Globals.SetFloat("_SkyFogDistance", sky.SkyFogDistance.Value);
    }

    private static void PublishPicture(Texture picture, Color tint)
    {
        // Set for either outcome, so a flat picture switches off the keyword that an earlier cube
        // map left on.
        Globals.SetKeyword("_SKY_CUBE", picture is Cubemap);
        switch (picture)
        {
            case Cubemap cube:
                Globals.SetTexture("_SkyCube0", cube.Faces);
                Globals.SetColor("_SkyCube0_Tint", tint);
                break;
            case ImageTexture or RenderTexture:
                Globals.SetTexture("_SkyMap0", picture);
                Globals.SetColor("_SkyMap0_Tint", tint);
                break;
            default:
                Log.Info($"{picture.Name} is of invalid type ({picture.GetType().Name}) for sky.");
                break;
        }
    }
}
