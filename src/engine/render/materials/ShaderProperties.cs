/*
 * Holds the property keys that the engine's code shares, each converted from its shader name once,
 * when the class is initialised. For render state, ShaderParser stores directive values under
 * these keys, and ShaderPass.StateFor looks for them in the material, then in the pass, then falls
 * back on a fixed default.
 */
namespace Pellum.Engine.Rendering;

/// <summary>The shader values that the engine itself sets or reads.</summary>
public static class ShaderProperties
{
    public static readonly ShaderProperty Color = "_Color";
    public static readonly ShaderProperty MainTexture = "_MainTex";
    public static readonly ShaderProperty OutlineWidth = "_OutlineWidth";

    // A material that sets one of these overrides the state of its shader's passes.
    public static readonly ShaderProperty Blend = "_Blend";
    public static readonly ShaderProperty Cull = "_Cull";
    public static readonly ShaderProperty DepthTest = "_ZTest";
    public static readonly ShaderProperty DepthWrite = "_ZWrite";
    /// <summary>
    /// Read as a switch and not per channel: zero turns colour writing off, any other value or none
    /// leaves it on.
    /// </summary>
    public static readonly ShaderProperty ColorWrite = "_ColorMask";
    public static readonly ShaderProperty StencilTest = "_StencilComp";
    public static readonly ShaderProperty StencilReference = "_Stencil";
    public static readonly ShaderProperty StencilWrite = "_StencilWrite";

    internal static readonly ShaderProperty ObjectToWorld = "_ObjectToWorld";
    internal static readonly ShaderProperty NormalToWorld = "_NormalToWorld";
    internal static readonly ShaderProperty ViewProjection = "_ViewProjection";
    internal static readonly ShaderProperty CameraPosition = "_CameraPosition";
    internal static readonly ShaderProperty LayoutSize = "_LayoutSize";
    internal static readonly ShaderProperty Time = "_Time";
}
