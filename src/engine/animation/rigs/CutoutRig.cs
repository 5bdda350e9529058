using System.Numerics;
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>
/// A figure of jointed sprites, sorted and faded as one. Its parts are scene objects that clips move by name, measured
/// in pixels of the drawing both in the world and among UI. They are painted in the order they were added, whichever
/// hangs from which, so that a far arm can lie behind the torso that carries it.
/// </summary>
/// <example>
/// <code>
/// root.AddRig("characters/pemma")
///     .Part("FarArm", "arm", 60, 250, parent: "Torso")
///     .Part("Torso", "torso", 0, 0)
///     .Part("Head", "head", 0, 280, parent: "Torso");
/// </code>
/// </example>
/// <param name="fromParents">Whether parts are placed from the part that carries them instead of in the whole figure.</param>
public sealed class CutoutRig(string folder, bool fromParents = false) : Renderer, ITintable
{
    private const string SkeletonName = "Skeleton";

    private readonly List<RigPart> parts = [];
    private readonly List<(RigPart Part, string Parent)> awaitingParent = [];
    private Transform? skeleton;

    /// <summary>For copies of a live figure.</summary>
    private CutoutRig()
        : this("") { }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The box around the parts that show, as they are posed now.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Bounds? box = null;
            foreach (var part in parts)
            {
                if (!IsShown(part) || part.Sprite is not { } sprite)
                    continue;

                var area = AreaOf(sprite);
                var partBox = new Bounds(area.Min.WithZ(), area.Max.WithZ()).Transformed(ToRig(part.Transform));
                box = box?.Including(partBox) ?? partBox;
            }

            return box ?? default;
        }
    }

    private Transform Skeleton => skeleton ??= SceneObject.AddChild(SkeletonName).Transform;

    private Matrix4x4 ToSkeleton => Matrix4x4.CreateScale(Vector3.One / Skeleton.LocalScale);

    /// <summary>The part of a name, to swap its sprite or to put a prop in it.</summary>
    public RigPart this[string name] =>
        parts.Find(part => part.Name == name) ?? throw new KeyNotFoundException($"'{Name}' has no part '{name}'.");

    /// <summary>Adds a part in front of those added so far.</summary>
    /// <param name="sprite">Its key within the rig's folder, a whole key, or null for a bare joint.</param>
    /// <param name="x">Where its pivot lies, in pixels to the right of the figure's origin or of its parent's pivot.</param>
    /// <param name="y">Likewise, upwards.</param>
    /// <param name="parent">The part that carries it, which may be added later.</param>
    /// <param name="angle">Its rest angle.</param>
    /// <param name="mirrored">Flips it, with all that it carries, from left to right.</param>
    public CutoutRig Part(
        string name,
        string? sprite,
        float x,
        float y,
        string? parent = null,
        float angle = 0,
        bool mirrored = false
    )
    {
        var joint = Skeleton.SceneObject.AddChild(name, new Vector3(x, y, 0));
        joint.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        joint.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        parts.Add(
            joint.Add(
                new RigPart { Sprite = sprite is null ? null : Sprite.Find($"{folder}/{sprite}") ?? Sprite.Get(sprite) }
            )
        );
        if (parent is not null)
            awaitingParent.Add((parts[^1], parent));

        awaitingParent.RemoveAll(waiting => TryHang(waiting.Part, waiting.Parent));
        return this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Skeleton.LocalScale = new Vector3(CellSize.At(SceneObject) / Sprite.DefaultPixelsPerUnit);
    }

    protected override void OnStart()
    {
        foreach (var (part, parent) in awaitingParent)
            Log.Warning($"Part '{part.Name}' of '{Name}' hangs from '{parent}', which it does not have.");
    }

    protected override void Draw(Painter painter)
    {
        var toWorld = painter.Transform;
        foreach (var part in parts)
        {
            var color = part.Color * Color;
            if (!IsShown(part) || part.Sprite is not { } sprite || color.A <= 0)
                continue;

            painter.Transform = ToRig(part.Transform) * toWorld;
            painter.DrawSprite(sprite, AreaOf(sprite), color);
        }
    }

    private static Rect AreaOf(Sprite sprite) => sprite.RectAt(sprite.WorldSize * Sprite.DefaultPixelsPerUnit);

    private static Matrix4x4 LocalMatrixOf(Transform joint) =>
        Matrix4x4.CreateScale(joint.LocalScale)
        * Matrix4x4.CreateFromQuaternion(joint.LocalRotation)
        * Matrix4x4.CreateTranslation(joint.LocalPosition);

    private bool IsShown(RigPart part)
    {
        var joint = part.Transform;
        while (joint is not null && joint != Transform && joint.SceneObject.ActiveSelf)
            joint = joint.Parent;
        return joint == Transform;
    }

    // Not through the world's matrices: a figure that is popping in from nothing has no inverse.
    private Matrix4x4 ToRig(Transform? joint) =>
        joint is null || joint == Transform ? Matrix4x4.Identity : LocalMatrixOf(joint) * ToRig(joint.Parent);

    private bool TryHang(RigPart part, string parentName)
    {
        if (parts.Find(other => other.Name == parentName)?.Transform is not { } parent)
            return false;

        var joint = part.Transform;
        var toParent = Matrix4x4.Identity;
        if (!fromParents)
            Matrix4x4.Invert(ToRig(parent) * ToSkeleton, out toParent);
        var local = LocalMatrixOf(joint) * toParent;
        joint.SetParent(parent, keepWorldPose: false);
        joint.LocalPosition = local.Translation;
        joint.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-local.M21, local.M22) * MathUtil.RadToDeg);
        joint.LocalScale = new Vector3(MathF.Sign(local.GetDeterminant()), 1, 1);
        return true;
    }
}
