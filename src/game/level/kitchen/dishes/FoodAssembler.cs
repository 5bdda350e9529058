namespace Pellum.Level;

/// <summary>Holds the stages of a dish, which all start out hidden.</summary>
public sealed class FoodAssembler(List<SceneObject> foodStage) : Component
{
    protected override void OnCreate() => foodStage.ForEach(stage => stage.SetActive(false));
}
