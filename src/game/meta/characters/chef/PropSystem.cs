namespace Pellum.MetaGame;

/// <summary>The things that the chef's clips can put in her hands.</summary>
public sealed class PropSystem(PropSystemMap propSystemMap) : Component
{
    /// <summary>A clip shows one with its name followed by "In", and hides it with "Out".</summary>
    public enum PropIds
    {
        None,
        OrderRecipe,
        Lettuce,
        Knife,
        Spatula,
        Bowl,
        Cloth,
        Patty,
        PaperBag1,
        PaperBag2,
    }

    public static IEnumerable<PropIds> All => Enum.GetValues<PropIds>().Where(id => id != PropIds.None);

    public void Show(PropIds id, bool shown)
    {
        if (propSystemMap.GetValueOrDefault(id) is { } prop && prop.IsAlive())
            prop.SetActive(shown);
    }

    public void HideAll()
    {
        foreach (var id in propSystemMap.Keys)
            Show(id, false);
    }
}

/// <summary>The object of each prop.</summary>
public sealed class PropSystemMap : DefinitionMap<PropSystem.PropIds, SceneObject>;
