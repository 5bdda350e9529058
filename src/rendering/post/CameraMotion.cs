/*
 * Compares a camera's pose with the one stored by the previous call, so it needs one call per
 * frame and one instance per camera.
 */
using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Measures a camera's movement from frame to frame. A sudden change, such as a cut, counts as none.</summary>
internal sealed class CameraMotion
{
    private const float LargestSteadyChange = 2;
    private const float SameRotationDot = 0.999999f;

    private Vector3 prevPosition;
    private Quaternion prevRotation = Quaternion.Identity;
    private float prevRotAngle = -1;
    private float prevVelocity = -1;

    public Vector3 Velocity { get; private set; }

    public float Speed { get; private set; }

    /// <summary>Degrees turned since the last frame.</summary>
    public float Angle { get; private set; }

    public void Measure(Transform camera, float deltaTime)
    {
        var (position, rotation) = (camera.Position, camera.Rotation);
        // A dot product this near 1 means a turn under about 0.16 degrees, which counts as
        // standing still.
        float angle =
            Quaternion.Dot(prevRotation, rotation) > SameRotationDot ? 0 : Rotations.Angle(prevRotation, rotation);
        // A frame of no length would divide by zero.
        Velocity = deltaTime > 0 ? (position - prevPosition) / deltaTime : Vector3.Zero;
        float speed = Velocity.Length();

        (Angle, Speed) = (IfSteady(angle, prevRotAngle), IfSteady(speed, prevVelocity));
        (prevPosition, prevRotation, prevRotAngle, prevVelocity) = (position, rotation, angle, speed);
    }

    /// <summary>
    /// The previous value is the raw one: speeds of 1, 100 and 1 give 0 for both the second and the
    /// third frame.
    /// </summary>
    private static float IfSteady(float value, float previous) =>
        Math.Abs(previous - value) > LargestSteadyChange ? 0 : value;
}
