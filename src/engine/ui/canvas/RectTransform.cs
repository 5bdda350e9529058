using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>
/// A rectangle anchored in its parent's, in layout units with y up. Its pivot is the transform's position, so moving
/// or tweening the transform moves it. A parent without a rectangle counts as the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>The whole screen in layout units.</summary>
    public static readonly Rect FullScreen = Rect.FromCenter(
        default,
        new(Screen.ReferenceWidth, Screen.ReferenceHeight)
    );

    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 sizeDelta;
    private Vector2 size;
    private Vector2 anchorPoint;

    [NotCopied]
    private Transform? anchoredIn;

    [NotCopied]
    private Vector2? slot;

    /// <summary>The lower-left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that it turns and scales about, as a fraction of itself.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger it is than the span between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get
        {
            FollowParent();
            return size;
        }
        set
        {
            if (Size != value)
                SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowParent();
            return Transform.LocalPosition.XY() - anchorPoint;
        }
        set
        {
            FollowParent();
            Transform.LocalPosition = (anchorPoint + value).WithZ(Transform.LocalPosition.Z);
        }
    }

    /// <summary>The distance of the lower-left corner from its anchor. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Keeps a row, a column or a grid from placing it.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Rect.FromMinMax(-Size * pivot, size * (Vector2.One - pivot));

    public Vector3 WorldCenter => Transform.TransformPoint(Rect.Center.WithZ());

    /// <summary>The upright rectangle round its corners in the world.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min.XY(), max.XY());
        }
    }

    private Rect ParentRect => Transform.Parent?.SceneObject.Get<RectTransform>()?.Rect ?? FullScreen;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = Transform.TransformPoint(min.WithZ());
        corners[1] = Transform.TransformPoint(new(min.X, max.Y, 0f));
        corners[2] = Transform.TransformPoint(max.WithZ());
        corners[3] = Transform.TransformPoint(new(max.X, min.Y, 0f));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Puts its centre where a layout wants it. The same place twice is ignored, so it can be animated from there.</summary>
    internal void TakeSlot(Vector2 center)
    {
        var position = center - Rect.Center;
        if (slot == position)
            return;
        slot = position;
        Transform.LocalPosition = position.WithZ(Transform.LocalPosition.Z);
    }

    /// <summary>Catches up with a change of parent.</summary>
    internal void FollowParent()
    {
        if (anchoredIn == Transform.Parent)
            return;

        // A new copy keeps its anchored position; an object moved between parents stays where the move put it.
        var isNew = anchoredIn is null;
        anchoredIn = Transform.Parent;
        slot = null;
        Reanchor(keepAnchoredPosition: isNew);
    }

    protected override void OnEnable() => FollowParent();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        FollowParent();
        if (setting == value)
            return;
        setting = value;
        slot = null;
        Reanchor(keepAnchoredPosition: true);
    }

    private void Reanchor(bool keepAnchoredPosition)
    {
        var parent = ParentRect;
        var point = parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        if (keepAnchoredPosition)
            Transform.LocalPosition += (point - anchorPoint).WithZ();
        anchorPoint = point;
        size = parent.Size * (anchorMax - anchorMin) + sizeDelta;

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].SceneObject.Get<RectTransform>() is not { } child)
                continue;
            child.FollowParent();
            child.slot = null;
            child.Reanchor(keepAnchoredPosition: true);
        }
    }
}
