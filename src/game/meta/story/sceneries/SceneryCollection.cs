namespace Pellum.MetaGame;

/// <summary>A scenery's name, and the key of its template.</summary>
public sealed record SceneryDefinition(string Name, string SceneryViewDefinition);

/// <summary>Every set on which a task can be staged.</summary>
public sealed class SceneryCollection : DefinitionMap<SceneryId, SceneryDefinition>
{
    /// <summary>Registers each scenery's template as an asset.</summary>
    public static SceneryCollection Create()
    {
        SceneryCollection collection = [];
        foreach (var (id, layout) in SceneryLayouts.All)
        {
            var key = $"Sceneries/{id}";
            Assets.Register(key, new Template(layout.Name, root => SceneryStage.Build(root, id, layout)));
            collection[id] = new(layout.Name, key);
        }
        return collection;
    }

    public SceneryDefinition GetSceneryDefinition(SceneryId sceneryId) => this[sceneryId];
}
