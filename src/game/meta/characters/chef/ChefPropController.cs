namespace Pellum.MetaGame;

/// <summary>Shows at most one of a chef's tools.</summary>
public sealed class ChefPropController(IReadOnlyList<SceneObject> tools) : Component
{
    public void ShowProp(int id)
    {
        for (var i = 0; i < tools.Count; i++)
            tools[i].SetActive(i == id);
    }

    public void HideProps() => ShowProp(-1);
}
