using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// One shader keyword for all that few scenes use: a second fog, the plain fog, a cookie, reflections, grading in the
/// shaders. The usual variants are spared their cost, without a variant for every combination of them.
/// </summary>
internal static class RareEffects
{
    public const string Keyword = "_RARE_EFFECTS";

    /// <summary>Each camera starts without them.</summary>
    public static void Reset() => Shader.Globals.SetKeyword(Keyword, false);

    public static void RequireIf(bool needed)
    {
        if (needed)
            Shader.Globals.SetKeyword(Keyword, true);
    }
}
