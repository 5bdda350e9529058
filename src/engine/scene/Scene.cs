namespace Pellum.Engine;

/// <summary>A named set of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being assembled, when its objects are still dormant, and after unloading.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A snapshot of the objects that have no parent.</summary>
    public SceneObject[] Roots => [.. RootTransforms.Select(root => root.SceneObject)];

    internal List<Transform> RootTransforms { get; } = [];

    public SceneObject Add(string name) => new(name, null, this);

    internal Scene Awaken()
    {
        IsLoaded = true;
        var roots = Roots;

        // Every root is findable before the first creation callback looks for one.
        foreach (var root in roots)
            root.RefreshFlags();
        foreach (var root in roots)
            root.RefreshComponents();
        return this;
    }

    internal void DestroyAll()
    {
        // Whatever a destroy callback creates here stays dormant, and so makes no further work.
        IsLoaded = false;
        foreach (var root in Roots)
            root.DestroyImmediate();
    }
}
