/*
 * Builds tweens of a transform's position, scale and rotation, nearly all through TransformValue,
 * which reads and writes the chosen vector and sets the transform as the tween's target. Plain
 * moves and scales interpolate towards an end value, while turns, jumps and paths supply a
 * function of the start value and the eased progress. The start is read when the tween begins, not
 * when the method is called, so whatever depends on it is worked out inside that function.
 */
using System.Numerics;

namespace Pellum.Engine.Tweening;

/// <summary>Tweens that take a transform somewhere. Single-axis tweens leave the other axes free for others.</summary>
public static class TransformTweens
{
    extension(Transform target)
    {
        public ValueTween<Vector3> MoveTo(Vector3 position, float duration) =>
            TransformValue.Position.To(target, position, duration);

        public ValueTween<float> MoveXTo(float x, float duration) =>
            TransformValue.Position.AxisTo(target, 0, x, duration);

        public ValueTween<float> MoveYTo(float y, float duration) =>
            TransformValue.Position.AxisTo(target, 1, y, duration);

        public ValueTween<float> MoveZTo(float z, float duration) =>
            TransformValue.Position.AxisTo(target, 2, z, duration);

        public ValueTween<Vector3> LocalMoveTo(Vector3 position, float duration) =>
            TransformValue.LocalPosition.To(target, position, duration);

        public ValueTween<float> LocalMoveXTo(float x, float duration) =>
            TransformValue.LocalPosition.AxisTo(target, 0, x, duration);

        public ValueTween<float> LocalMoveYTo(float y, float duration) =>
            TransformValue.LocalPosition.AxisTo(target, 1, y, duration);

        public ValueTween<float> LocalMoveZTo(float z, float duration) =>
            TransformValue.LocalPosition.AxisTo(target, 2, z, duration);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            TransformValue.Scale.To(target, scale, duration);

        public ValueTween<Vector3> ScaleTo(float scale, float duration) => target.ScaleTo(new Vector3(scale), duration);

        public ValueTween<float> ScaleXTo(float x, float duration) =>
            TransformValue.Scale.AxisTo(target, 0, x, duration);

        public ValueTween<float> ScaleYTo(float y, float duration) =>
            TransformValue.Scale.AxisTo(target, 1, y, duration);

        /// <summary>Turns the short way round to world angles.</summary>
        public ValueTween<Vector3> RotateTo(Vector3 degrees, float duration) =>
            TransformValue.Angles.Along(target, (start, t) => start + ShortestTurn(start, degrees) * t, duration);

        // Slerp turns about one axis along the shorter arc, whereas the overload taking degrees
        // moves each Euler angle separately.
        public ValueTween<Quaternion> RotateTo(Quaternion rotation, float duration) =>
            Tweens.To(() => target.Rotation, value => target.Rotation = value, rotation, duration).SetTarget(target);

        /// <summary>Turns the short way round to local angles.</summary>
        public ValueTween<Vector3> LocalRotateTo(Vector3 degrees, float duration) =>
            TransformValue.LocalAngles.Along(target, (start, t) => start + ShortestTurn(start, degrees) * t, duration);

        /// <summary>Turns counter-clockwise on the screen, by any number of turns.</summary>
        public ValueTween<Vector3> SpinBy(float degrees, float duration) =>
            TransformValue.LocalAngles.Along(target, (start, t) => start + Vector3.UnitZ * degrees * t, duration);

        /// <summary>Travels in <paramref name="jumps"/> arcs that peak <paramref name="height"/> above the line.</summary>
        public ValueTween<Vector3> JumpTo(Vector3 position, float height, int jumps, float duration) =>
            TransformValue.Position.Along(target, Arcs(position, height, jumps), duration).SetEase(Ease.Linear);

        // The end and the arcs are in the parent's space. Linear ease gives each hop the same
        // time, because Arcs derives the hops from the eased progress.
        public ValueTween<Vector3> LocalJumpTo(Vector3 position, float height, int jumps, float duration) =>
            TransformValue.LocalPosition.Along(target, Arcs(position, height, jumps), duration).SetEase(Ease.Linear);

        /// <summary>Travels from where it stands through world points; the ease applies to the distance covered.</summary>
        public ValueTween<Vector3> FollowPath(
            IEnumerable<Vector3> waypoints,
            float duration,
            PathType type = PathType.CatmullRom
        )
        {
            // Copied at the call, so later changes to the caller's collection don't alter the
            // path.
            Vector3[] points = [.. waypoints];
            // The path begins at the start value, which is unknown until the tween begins. It is
            // therefore built on the first step and kept, since building it measures the whole
            // curve.
            TweenPath? path = null;
            return TransformValue.Position.Along(
                target,
                (start, t) => (path ??= new TweenPath([start, .. points], type)).PointAt(t),
                duration
            );
        }
    }

    /// <summary>
    /// Works axis by axis: from 350 to 10 degrees the turn is 20, not -340. Callers add a fraction
    /// of it to the start, so the final angle may read 370 rather than 10.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(MathUtil.DeltaAngle(from.X, to.X), MathUtil.DeltaAngle(from.Y, to.Y), MathUtil.DeltaAngle(from.Z, to.Z));

    /// <summary>
    /// Adds a parabola to the straight line: 4 * hop * (1 - hop) is 0 at both ends of a hop and 1
    /// halfway, where the rise equals the height.
    /// </summary>
    private static Func<Vector3, float, Vector3> Arcs(Vector3 end, float height, int jumps) =>
        (start, t) =>
        {
            // The fraction of the current hop. With 2 jumps, t = 0.75 gives 1.5 % 1 = 0.5, the
            // peak of the second arc; t = 1 gives 0, which lands on the end. Counts below 1 act as
            // 1.
            float hop = t * Math.Max(1, jumps) % 1;
            return Vector3.Lerp(start, end, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
        };
}
