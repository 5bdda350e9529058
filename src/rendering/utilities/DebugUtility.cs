using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Helpers for looking into the renderer.</summary>
public static class DebugUtility
{
    /// <summary>A colour's values and a swatch, written in that colour.</summary>
    public static string ConsoleFormat(Color color)
    {
        var bytes = Color32.From(color);
        return FormattableString.Invariant(
            $"<color=#{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}>RGBA({color.R:F3}, {color.G:F3}, {color.B:F3}, {color.A:F3}) ■</color> "
        );
    }

    /// <summary>Only an editor's view could hide the sky, and the game has none.</summary>
    public static bool IsSceneViewSkyboxEnabled(Camera camera) => true;
}
