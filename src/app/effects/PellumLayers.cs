using Pellum.Engine;

namespace Pellum.App;

/// <summary>The render layers that the game's cameras tell apart. Everything else is on layer 0.</summary>
public static class PellumLayers
{
    public const int UI = 5;

    /// <summary>The board.</summary>
    public const int SwitcherLayer = 8;

    /// <summary>The level's surroundings.</summary>
    public const int BattlefieldLayer = 9;

    public const int TransitionLayer = 10;

    /// <summary>The number of a named layer, or -1.</summary>
    public static int NameToLayer(string name) =>
        name switch
        {
            "UI" => UI,
            "SwitcherRender" => SwitcherLayer,
            "BattlefieldRender" => BattlefieldLayer,
            "TransitionRender" => TransitionLayer,
            _ => -1,
        };

    public static void SetLayerRecursively(SceneObject root, int layer) => root.SetLayerRecursively(layer);
}
