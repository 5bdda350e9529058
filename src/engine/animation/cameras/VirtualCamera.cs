using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Animation;

/// <summary>A place and a lens for the real camera to take. Of those switched on, the one activated last is shown.</summary>
public sealed class VirtualCamera : Component, ILens
{
    public float FieldOfView { get; set; } = 40;

    /// <summary>The field of view, as a lens in millimetres.</summary>
    public float FocalLength
    {
        get => Camera.FocalLengthOf(FieldOfView);
        set => FieldOfView = Camera.FieldOfViewOf(value);
    }

    public Vector2 LensShift { get; set; }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000;

    internal static VirtualCamera? Newest => FrameLoop.Service<SwitchedOn>() is [.., var newest] ? newest : null;

    protected override void OnEnable() => FrameLoop.Service<SwitchedOn>().Add(this);

    protected override void OnDisable() => FrameLoop.Service<SwitchedOn>().Remove(this);

    private sealed class SwitchedOn : List<VirtualCamera>;
}
