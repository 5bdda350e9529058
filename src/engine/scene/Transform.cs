using System.Numerics;

namespace Pellum.Engine;

/// <summary>The place of a <see cref="Engine.SceneObject"/>: its parent, its children and its pose.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool stale = true;
    private int version;

    // What the renderers ask of the ancestors every frame, kept until a parent, a host or a group changes above.
    // A transform that knows it has a parent that knows too, so forgetting can stop where nothing was known.
    private bool knowsAncestry;
    private Rendering.Renderer? nearestHost;
    private Rendering.SortingGroup? nearestSortingGroup;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: walk it by index, or copy it before re-parenting.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Changes whenever anything at or below this transform is added, removed, reordered or switched.</summary>
    public int StructureVersion { get; private set; }

    /// <summary>The enabled renderer, such as a canvas, that draws the renderers below it itself.</summary>
    internal Rendering.Renderer? Host
    {
        get;
        set
        {
            field = value;
            ForgetAncestry();
        }
    }

    /// <summary>The enabled sorting group on this object.</summary>
    internal Rendering.SortingGroup? SortingGroup
    {
        get;
        set
        {
            field = value;
            ForgetAncestry();
        }
    }

    /// <summary>The host on this transform or, failing that, on the nearest ancestor that has one.</summary>
    internal Rendering.Renderer? NearestHost
    {
        get
        {
            LearnAncestry();
            return nearestHost;
        }
    }

    /// <summary>The sorting group on this transform or, failing that, on the nearest ancestor that has one.</summary>
    internal Rendering.SortingGroup? NearestSortingGroup
    {
        get
        {
            LearnAncestry();
            return nearestSortingGroup;
        }
    }

    /// <summary>Changes whenever <see cref="LocalToWorld"/> may have, so that geometry can be cached against it.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Set(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Set(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a rotation lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>All zeroes while the transform is scaled flat, since nothing can be mapped back into it.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NoteStructureChange();
        }
    }

    private List<Transform>? Siblings => Parent?.children ?? SceneObject.Scene?.RootTransforms;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves under another transform, or to the scene's root with null.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPose">Whether to stay put in the world, or to keep the local values instead.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot be placed under itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        MoveTo(parent, SceneObject.Scene);
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            var parentScale = parent?.WorldScale ?? Vector3.One;
            if (parentScale.X * parentScale.Y * parentScale.Z != 0f)
                LocalScale = scale / parentScale;
        }
        SceneObject.RefreshActivity();
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path such as "Body/Head", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (
                name.SequenceEqual(child.SceneObject.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>The first descendant of a name at any depth, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void Rotate(Vector3 localDegrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.Euler(localDegrees));

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    /// <summary>Joins a parent or, without one, the roots of a scene. With neither, it leaves the world.</summary>
    internal void MoveTo(Transform? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent?.NoteStructureChange();
        Parent = parent;
        SceneObject.RootScene = parent is null ? scene : null;
        Siblings?.Add(this);
        NoteStructureChange();
        Invalidate();
        ForgetAncestry();
    }

    internal void NoteStructureChange()
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
            transform.StructureVersion++;
    }

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // Everything below a stale transform is stale already.
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void LearnAncestry()
    {
        if (knowsAncestry)
            return;
        nearestHost = Host ?? Parent?.NearestHost;
        nearestSortingGroup = SortingGroup ?? Parent?.NearestSortingGroup;
        knowsAncestry = true;
    }

    private void ForgetAncestry()
    {
        if (!knowsAncestry)
            return;
        knowsAncestry = false;
        foreach (var child in children)
            child.ForgetAncestry();
    }

    private void Refresh()
    {
        if (!stale)
            return;

        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        stale = false;
        version++;
    }
}
