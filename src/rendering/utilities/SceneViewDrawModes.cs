using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>How a debug view of an editor changes the picture.</summary>
[Flags]
public enum SceneViewDrawModeFlags
{
    None = 0,
    DisablePostProcessing = 1,
    ApplyToGameView = 2,
    NeutralBackground = 4,
    BlackBackground = 8,
    ApplyAfterRendering = 16,
}

/// <summary>The debug views of an editor. The game has none: no mode can be added and none is ever on.</summary>
public static class SceneViewDrawModeUtility
{
    public static int CurrentMode => 0;

    public static SceneViewDrawModeFlags CurrentFlags => GetFlags(CurrentMode);

    public static SceneViewDrawModeFlags GetFlags(int mode) => SceneViewDrawModeFlags.None;

    public static bool IsEnabled(Camera camera) => false;

    public static void Add(int id, string section, string name, SceneViewDrawModeFlags flags) { }

    public static void Clear() { }
}

/// <summary>The place of the debug views in a pipeline. In the game it adds no pass.</summary>
public sealed class SceneViewDrawModes : RenderFeature
{
    public override void AddPasses(RenderContext context) { }
}
