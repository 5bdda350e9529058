namespace Pellum.MetaGame;

/// <summary>The haze that sets a scenery's actors off from the street behind them.</summary>
public sealed class SceneryFilterGradient : Component
{
    public const string ShaderName = "Pellum/SceneryFilter";

    public void SetupColor(Color color) =>
        SceneObject.Require<SpriteRenderer>().Material.SetColor("_ColorAlphaMultiplier", color);
}
