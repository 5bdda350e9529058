/*
 * Remembers the time, frame or camera pose of the last update and compares it with the present, by
 * the policy chosen. A check that returns true also stores the new state, so ask once per decision
 * and then do the update. Each policy uses only its own stored values.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Decides when something that is costly to draw, and mostly still, is drawn again.</summary>
public sealed class ConditionalUpdateSettings
{
    private int lastUpdateFrame;
    private float lastUpdateTime;
    private Vector3 lastUpdateCameraPosition;
    private Vector3 lastUpdateCameraDirection;
    private float lastUpdateCameraFOV;

    public enum UpdatePolicyKind
    {
        /// <summary>
        /// Checks under this policy return false, even after a reset.
        /// </summary>
        Manual,
        TimeBased,
        FrameBased,
        CameraBased,
    }

    public UpdatePolicyKind UpdatePolicy { get; set; }
    /// <summary>
    /// With 1, an update is due once every frame.
    /// </summary>
    public int FrameInterval { get; set; } = 1;
    public float TimeInterval { get; set; }

    /// <summary>As a fraction of the shadow distance.</summary>
    public float CameraPositionThreshold { get; set; } = 0.1f;
    public float CameraRotationThreshold { get; set; } = 30;
    public float CameraFOVThreshold { get; set; } = 3;

    /// <summary>Makes the next check ask for an update, under any policy but the manual one.</summary>
    public void Reset()
    {
        (lastUpdateFrame, lastUpdateTime) = (-FrameInterval, -TimeInterval);
        // The infinite distance exceeds any finite threshold, so the camera policy fires whatever
        // the pose. The time and frame values rest on the intervals as they are now: if the frame
        // interval is raised from 5 to 60 after a reset at frame 10, the check sees 15 frames and
        // waits.
        lastUpdateCameraPosition = new Vector3(float.PositiveInfinity, 0, 0);
        (lastUpdateCameraDirection, lastUpdateCameraFOV) = (Vector3.Zero, float.NegativeInfinity);
    }

    public bool UpdateRequiredCheck(Camera camera) =>
        UpdateRequiredCheck(camera, Graphics.Quality.Pipeline.ShadowDistance);

    /// <summary>Whether an update is due; if so, it counts as done.</summary>
    public bool UpdateRequiredCheck(Camera camera, float maxShadowDistance)
    {
        switch (UpdatePolicy)
        {
            case UpdatePolicyKind.TimeBased when Time.Now - lastUpdateTime >= TimeInterval:
                lastUpdateTime = Time.Now;
                return true;
            case UpdatePolicyKind.FrameBased when Time.FrameCount - lastUpdateFrame >= FrameInterval:
                lastUpdateFrame = Time.FrameCount;
                return true;
            // The pose is stored only on an update, so slow drift adds up until it passes a
            // threshold.
            case UpdatePolicyKind.CameraBased when HasMoved(camera, maxShadowDistance):
                lastUpdateCameraDirection = camera.Transform.Forward;
                lastUpdateCameraPosition = camera.Transform.Position;
                lastUpdateCameraFOV = camera.FieldOfView;
                return true;
            default:
                return false;
        }
    }

    private bool HasMoved(Camera camera, float maxShadowDistance)
    {
        // Linear in the dot product, not in the angle: 0 for the same direction, 90 for a right
        // angle, 180 for the opposite one. A turn of about 48 degrees gives 30.
        float turn = (1 - (Vector3.Dot(camera.Transform.Forward, lastUpdateCameraDirection) * 0.5f + 0.5f)) * 180;
        return turn > CameraRotationThreshold
            || Vector3.Distance(camera.Transform.Position, lastUpdateCameraPosition)
                > CameraPositionThreshold * maxShadowDistance
            || Math.Abs(camera.FieldOfView - lastUpdateCameraFOV) > CameraFOVThreshold;
    }
}
