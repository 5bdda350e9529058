/*
 * Turns the scene's ambient colours and a camera's lights into shader values. The colour
 * properties read and write Shader.Globals directly and cache nothing, while SetDefaults and
 * Publish write to the block they are given. Publish picks the lights for one camera and
 * overwrites what the call before it left in that block, so a camera's meshes have to be drawn
 * after its own call and before the next.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>The light that meshes receive: ambient colours for the scene, and each camera's lights as shader globals.</summary>
public static class Lighting
{
    /// <summary>
    /// Publish indexes PointPositions and PointColors up to this number, so both arrays need at
    /// least as many entries.
    /// </summary>
    public const int MaxPointLights = 2;

    private const string PointLightsKeyword = "_POINT_LIGHTS";

    private static readonly ShaderProperty Sky = "_AmbientSky";
    private static readonly ShaderProperty Equator = "_AmbientEquator";
    private static readonly ShaderProperty Ground = "_AmbientGround";
    private static readonly ShaderProperty Shadow = "_ShadowColor";
    private static readonly ShaderProperty MainDirection = "_MainLightPosition";
    private static readonly ShaderProperty MainColor = "_MainLightColor";
    private static readonly ShaderProperty[] PointPositions = ["_PointLightPosition0", "_PointLightPosition1"];
    private static readonly ShaderProperty[] PointColors = ["_PointLightColor0", "_PointLightColor1"];

    /// <summary>With no light in the scene, the sun stands where the sprites are painted for: upper left of the viewer.</summary>
    private static readonly Vector3 TowardsDefaultSun = Vector3.Normalize(new Vector3(-0.42f, 0.62f, -0.72f));

    /// <summary>The colour of the shade on surfaces that face up.</summary>
    public static Color AmbientSky
    {
        get => Shader.Globals.GetColor(Sky);
        set => Shader.Globals.SetColor(Sky, value);
    }

    public static Color AmbientEquator
    {
        get => Shader.Globals.GetColor(Equator);
        set => Shader.Globals.SetColor(Equator, value);
    }

    public static Color AmbientGround
    {
        get => Shader.Globals.GetColor(Ground);
        set => Shader.Globals.SetColor(Ground, value);
    }

    /// <summary>The colour of cast shadows, for the shaders that receive them.</summary>
    public static Color ShadowColor
    {
        get => Shader.Globals.GetColor(Shadow);
        set => Shader.Globals.SetColor(Shadow, value);
    }

    internal static void SetDefaults(PropertyBlock globals)
    {
        globals.SetColor(Sky, new Color(0.84f, 0.86f, 0.94f));
        globals.SetColor(Equator, new Color(0.80f, 0.76f, 0.82f));
        globals.SetColor(Ground, new Color(0.70f, 0.60f, 0.64f));
        globals.SetColor(Shadow, new Color(0.62f, 0.58f, 0.74f));
    }

    /// <summary>Publishes the camera's lights, lists its point lights and returns its main light.</summary>
    internal static Light? Publish(Camera camera, List<Light> lights, List<Light> points, PropertyBlock globals)
    {
        Light? main = null;
        points.Clear();
        foreach (var light in lights)
        {
            // Layer masks are compared per camera, not per mesh: a light with mask 0110 counts for
            // a camera with mask 0100.
            if ((light.CullingMask & camera.CullingMask) == 0)
                continue;
            // The comparison is strict, so of equally bright directional lights the first in the
            // list wins. Point lights are taken in list order, whatever their brightness. A Range
            // of 0 is turned away because PublishPoint divides by it.
            if (light.Type == LightType.Directional && (main is null || light.Intensity > main.Intensity))
                main = light;
            else if (light is { Type: LightType.Point, Intensity: > 0, Range: > 0 } && points.Count < MaxPointLights)
                points.Add(light);
        }

        // Set to false as well as true, or the keyword would linger from an earlier camera.
        globals.SetKeyword(PointLightsKeyword, points.Count > 0);
        // An unfilled slot has only its colour cleared; its position stays as an earlier call left
        // it.
        for (var slot = 0; slot < MaxPointLights; slot++)
        {
            if (slot < points.Count)
                PublishPoint(points[slot], slot, globals);
            else
                globals.SetColor(PointColors[slot], Color.Clear);
        }

        // A light shines along its forward axis, so the way towards it is the negative. The
        // default sun turns with the camera, which keeps it at the viewer's upper left.
        var towardsSun = -main?.Transform.Forward ?? Vector3.Transform(TowardsDefaultSun, camera.Transform.Rotation);
        globals.SetVector(MainDirection, new Vector4(towardsSun, 0));
        globals.SetColor(MainColor, main is null ? Color.White : main.Color * main.Intensity);
        // Null when the default sun was published.
        return main;
    }

    private static void PublishPoint(Light light, int slot, PropertyBlock globals)
    {
        // The fourth component carries the inverse range, so a range of 10 gives 0.1.
        globals.SetVector(PointPositions[slot], new Vector4(light.Transform.Position, 1 / light.Range));
        globals.SetColor(PointColors[slot], light.Color * light.Intensity);
    }
}
