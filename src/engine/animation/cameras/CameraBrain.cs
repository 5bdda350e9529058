using System.Numerics;
using Pellum.Engine.Rendering;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Animation;

/// <summary>
/// Makes the camera on its object follow the active <see cref="VirtualCamera"/>, gliding over when that changes.
/// Switching the brain on cuts to the active one.
/// </summary>
public sealed class CameraBrain : Component
{
    private Shot departure;
    private float blendTime;
    private float blendElapsed;

    /// <summary>Seconds for the blends that start from now on.</summary>
    public float DefaultBlendTime { get; set; } = 0.45f;

    public Ease BlendEase { get; set; } = Ease.InOutSine;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    /// <summary>Also true between a change of virtual camera and the late update that begins its blend.</summary>
    public bool IsBlending =>
        IsActiveAndEnabled && (blendElapsed < blendTime || ActiveVirtualCamera != VirtualCamera.Newest);

    private Camera Camera => SceneObject.Require<Camera>();

    protected override void OnEnable()
    {
        ActiveVirtualCamera = null;
        Follow(0);
    }

    protected override void OnLateUpdate() => Follow(Time.Delta);

    private void Follow(float seconds)
    {
        var next = VirtualCamera.Newest;
        if (next != ActiveVirtualCamera)
        {
            // Leaving from where the camera is, so that a blend can interrupt another without a jump.
            departure = Shot.Of(Transform, Camera);
            blendTime = ActiveVirtualCamera is null || next is null ? 0 : DefaultBlendTime;
            blendElapsed = 0;
            ActiveVirtualCamera = next;
        }

        if (next is null)
            return;

        blendElapsed += seconds;
        var shot = Shot.Of(next.Transform, next);
        (IsBlending ? departure.Towards(shot, BlendEase.At(blendElapsed / blendTime)) : shot).ApplyTo(Camera);
    }

    private readonly record struct Shot(
        Vector3 Position,
        Quaternion Rotation,
        float FieldOfView,
        Vector2 LensShift,
        Vector2 ClipPlanes
    )
    {
        public static Shot Of(Transform place, ILens lens) =>
            new(
                place.Position,
                place.Rotation,
                lens.FieldOfView,
                lens.LensShift,
                new Vector2(lens.NearClipPlane, lens.FarClipPlane)
            );

        public Shot Towards(Shot other, float t) =>
            new(
                Vector3.Lerp(Position, other.Position, t),
                Quaternion.Slerp(Rotation, other.Rotation, t),
                float.Lerp(FieldOfView, other.FieldOfView, t),
                Vector2.Lerp(LensShift, other.LensShift, t),
                Vector2.Lerp(ClipPlanes, other.ClipPlanes, t)
            );

        public void ApplyTo(Camera camera)
        {
            (camera.Transform.Position, camera.Transform.Rotation) = (Position, Rotation);
            (camera.FieldOfView, camera.LensShift) = (FieldOfView, LensShift);
            (camera.NearClipPlane, camera.FarClipPlane) = (ClipPlanes.X, ClipPlanes.Y);
        }
    }
}
