using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>
/// Draws everything below it, in the order of the hierarchy, and takes its place among other canvases by sorting
/// order. An outermost canvas covers its camera's view with 1080 x 1920 layout units. An inner one stays where it is
/// but is drawn and touched at its own order, outside the masks above it.
/// </summary>
public sealed class Canvas : Renderer, IPixelSpace
{
    /// <summary>The outer canvas's camera or <see cref="UiCamera.Shared"/>, unless set.</summary>
    public Camera Camera
    {
        get => Outer?.Camera ?? field ?? UiCamera.Shared;
        set;
    }

    public float PlaneDistance { get; set; } = UiCamera.Distance;

    /// <summary>False leaves its transform alone, for a sign that stands in the world.</summary>
    public bool FollowsCamera { get; set; } = true;

    internal Canvas? Outer => Transform.Parent?.SceneObject.GetInParent<Canvas>();

    /// <summary>Where a screen point lies on the canvas's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) =>
        RectTransformExtensions.PointOnPlane(Transform, Camera, screenPoint);

    /// <summary>Whether a child belongs to the canvas of its parent, and is switched on.</summary>
    internal static bool Continues(SceneObject child) =>
        child.ActiveSelf && child.Get<Canvas>() is not { Enabled: true };

    internal void FitCamera()
    {
        if (!FollowsCamera || Outer is not null)
            return;
        var (eye, view) = (Camera.Transform, Camera.ViewAt(PlaneDistance));
        if (this.Rect().Size != RectTransform.FullScreen.Size)
            this.Fill();
        Transform.Position = eye.Position + Vector3.Transform(view.Center.WithZ(PlaneDistance), eye.Rotation);
        Transform.Rotation = eye.Rotation;
        Transform.LocalScale =
            new Vector3(view.Height / Screen.ReferenceHeight) / (Transform.Parent?.WorldScale ?? Vector3.One);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Camera.Sees(SceneObject.Layer))
            SceneObject.Layer = BitOperations.TrailingZeroCount(Camera.CullingMask);
        FitCamera();
        Transform.Host = this;
        Canvases.Current.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.Host = null;
        Canvases.Current.Remove(this);
    }

    protected override void Draw(Painter painter)
    {
        if (painter.Camera == Camera)
            Canvases.Current.Painter.Draw(this, painter);
    }
}
