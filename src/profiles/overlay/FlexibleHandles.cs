/*
 * Lets the user move or resize a UI rectangle by dragging. BeginDrag must come first, as it stores
 * the point from which Drag measures each movement before handing it to OnDrag, where the
 * subclasses change the target.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;

namespace Orvel.Performance.PerformanceModule;

/// <summary>Which edge or corner a handle sits on, clockwise.</summary>
public enum HandlerType
{
    /// <summary>
    /// The order must match Outwards, which is indexed by these values.
    /// </summary>
    TopRight,
    Right,
    BottomRight,
    Bottom,
    BottomLeft,
    Left,
    TopLeft,
    Top,
}

/// <summary>A handle that passes on each movement of a drag, in the units of its target's parent.</summary>
public abstract class FlexibleHandle(RectTransform target) : Component, IDraggable
{
    private Vector2 last;

    protected RectTransform Target => target;

    public bool BeginDrag(Vector2 point, Vector2 direction)
    {
        last = InParent(point);
        return true;
    }

    public void Drag(Vector2 point)
    {
        (var from, last) = (last, InParent(point));
        OnDrag(last - from);
    }

    public void EndDrag() { }

    protected abstract void OnDrag(Vector2 movement);

    /// <summary>
    /// Measured in the parent, whose space does not shift as the target moves or grows. The target
    /// must have a parent with a RectTransform.
    /// </summary>
    private Vector2 InParent(Vector2 point) =>
        target.Transform.Parent!.SceneObject.Require<RectTransform>().ScreenToLocal(point);
}

/// <summary>Moves its target.</summary>
public sealed class FlexibleDraggableObject(RectTransform target) : FlexibleHandle(target)
{
    protected override void OnDrag(Vector2 movement) => Target.AnchoredPosition += movement;
}

/// <summary>Resizes its target, whose opposite edges stay where they are.</summary>
public sealed class FlexibleResizeHandler(RectTransform target, HandlerType type) : FlexibleHandle(target)
{
    private static readonly Vector2[] Outwards =
    [
        new(1, 1),
        new(1, 0),
        new(1, -1),
        new(0, -1),
        new(-1, -1),
        new(-1, 0),
        new(-1, 1),
        new(0, 1),
    ];

    public Vector2 MinimumDimmensions { get; init; } = new(50f);
    public Vector2 MaximumDimmensions { get; init; } = new(800f);

    protected override void OnDrag(Vector2 movement)
    {
        var outwards = Outwards[(int)type];
        // Abs zeroes the axis the handle does not control, so clamping cannot change it. Dragging
        // Left by (-10, 4) on a 100 by 80 target gives growth (10, 0), and OffsetMin moves by
        // (-10, 0).
        var growth =
            Vector2.Abs(outwards)
            * (Vector2.Clamp(Target.Size + movement * outwards, MinimumDimmensions, MaximumDimmensions) - Target.Size);
        Target.SetOffsets(
            Target.OffsetMin + growth * Vector2.Min(outwards, Vector2.Zero),
            Target.OffsetMax + growth * Vector2.Max(outwards, Vector2.Zero)
        );
    }
}
