using System.Numerics;

namespace Pellum.Engine;

/// <summary>A named node of the scene graph. What it shows and does comes from its components.</summary>
public sealed partial class SceneObject
{
    public const int LayerCount = 32;

    private readonly List<Component> components = [];
    private int layer;

    /// <summary>Creates an empty object at the root of the active scene.</summary>
    public SceneObject(string name)
        : this(name, null, Scenes.Active) { }

    /// <summary>With neither parent nor scene the object is dormant: it can be assembled without any callback running.</summary>
    internal SceneObject(string name, Transform? parent, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Transform.MoveTo(parent, scene);
        ActiveInHierarchy = ShouldBeActive;
    }

    public string Name { get; set; }
    public string? Tag { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Null for a template's prototype and once destroyed.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    /// <summary>The render layer that cameras test against their masks. A new child starts on its parent's.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= LayerCount)
                throw new ArgumentOutOfRangeException(nameof(value));
            if (layer != value)
                LayerChanges++;
            layer = value;
        }
    }

    /// <summary>Counts the changes of any object's layer, so that what is sorted by layer knows when to look again.</summary>
    internal static int LayerChanges { get; private set; }

    internal Scene? RootScene { get; set; }

    /// <summary>Set on a prototype, whose copies are built afresh and not copied field by field.</summary>
    internal Template? PrototypeOf { get; set; }

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, Transform, null) { layer = layer, Transform = { LocalPosition = localPosition } };

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object its creation callback has run when this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Transform.NoteStructureChange();
        component.RefreshActivity();
        return component;
    }

    public Component Add(Type componentType) => Add((Component)Activator.CreateInstance(componentType)!);

    public void SetLayerRecursively(int value)
    {
        Layer = value;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.SetLayerRecursively(value);
    }

    /// <summary>Makes a copy, named "Original(Clone)", that has the original's local pose under its new parent.</summary>
    public SceneObject Instantiate(Transform? parent = null) =>
        PrototypeOf?.Instantiate(parent) ?? ObjectCopier.Copy(this).Awaken(parent);

    /// <summary>Moves this object to the root and out of reach of scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        Transform.MoveTo(null, Scenes.Persistent);
        RefreshActivity();
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    /// <summary>Brings a finished, dormant copy into the world.</summary>
    internal SceneObject Awaken(Transform? parent)
    {
        Name += "(Clone)";
        Transform.MoveTo(parent, parent is null ? Scenes.Active : null);
        RefreshActivity();
        return this;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        Transform.NoteStructureChange();
    }
}
