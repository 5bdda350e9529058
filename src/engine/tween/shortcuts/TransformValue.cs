/*
 * Pairs a getter with a setter for one transform vector, so that the same tween code serves
 * positions, scale and angles. Whole-vector tweens go through Along, which takes any function of
 * start and progress, and single-axis ones go through Tweens.To as floats. Both set the transform
 * as target.
 */
using System.Numerics;

namespace Pellum.Engine.Tweening;

/// <summary>One of a transform's vectors, as something to read, write and tween.</summary>
internal sealed class TransformValue(Func<Transform, Vector3> read, Action<Transform, Vector3> write)
{
    public static readonly TransformValue Position = new(t => t.Position, (t, v) => t.Position = v);
    public static readonly TransformValue LocalPosition = new(t => t.LocalPosition, (t, v) => t.LocalPosition = v);
    /// <summary>
    /// Relative to the parent, unlike Position.
    /// </summary>
    public static readonly TransformValue Scale = new(t => t.LocalScale, (t, v) => t.LocalScale = v);
    public static readonly TransformValue Angles = new(t => t.EulerAngles, (t, v) => t.EulerAngles = v);
    public static readonly TransformValue LocalAngles = new(t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = v);

    public float ReadAxis(Transform target, int axis) => read(target)[axis];

    /// <summary>
    /// Reads the vector afresh at each write and replaces one element, so tweens of different axes
    /// can run together without undoing each other.
    /// </summary>
    public void WriteAxis(Transform target, int axis, float value) =>
        write(target, read(target).WithElement(axis, value));

    public ValueTween<Vector3> To(Transform target, Vector3 end, float duration) =>
        Along(target, (start, t) => Vector3.Lerp(start, end, t), duration);

    public ValueTween<float> AxisTo(Transform target, int axis, float end, float duration) =>
        Tweens
            .To(() => ReadAxis(target, axis), value => WriteAxis(target, axis, value), end, duration)
            .SetTarget(target);

    public ValueTween<Vector3> Along(Transform target, Func<Vector3, float, Vector3> valueAt, float duration) =>
        new ValueTween<Vector3>(() => read(target), value => write(target, value), valueAt, duration).SetTarget(target);
}
