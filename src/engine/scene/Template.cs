namespace Pellum.Engine;

/// <summary>
/// A recipe for a scene object: a function that assembles it. The object is dormant while the function runs,
/// so every creation callback finds the whole of it in place.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    private SceneObject? prototype;

    public string Name { get; } = name;

    /// <summary>
    /// A copy that never wakes, for reading authored values. Instantiating it, or one of its root's components,
    /// instantiates the template.
    /// </summary>
    public SceneObject Prototype
    {
        get
        {
            prototype ??= Assemble();
            prototype.PrototypeOf = this;
            return prototype;
        }
    }

    /// <summary>Builds a copy named "Name(Clone)" under a parent, or at the root of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Assemble().Awaken(parent);

    /// <summary>Builds a copy and returns the component of its root that the caller is after.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    public override string ToString() => Name;

    private SceneObject Assemble()
    {
        var root = new SceneObject(Name, null, null);
        build(root);
        return root;
    }
}
