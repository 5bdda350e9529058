namespace Pellum.MetaGame;

/// <summary>
/// Holds the painted street behind the truck. From the landing camera it fills the layout exactly; for any other view
/// it turns, grows and slides just enough that no edge shows, and its far depths lag behind the near ones.
/// </summary>
internal sealed class StreetBackdrop : Component
{
    /// <summary>How far the pictures reach past each side of the layout, in pixels.</summary>
    public const float Bleed = 60f;

    public const float PixelsPerUnit = 128f;

    private const float NearestDistance = 9f;

    /// <summary>How many times as far away as the street the sky stands.</summary>
    private const float SkyRemoteness = 2f;

    private static readonly Vector2 Layout = new(1080f, 1920f);
    private static readonly Vector2 HalfSize = new Vector2(Layout.X / 2f + Bleed, Layout.Y / 2f) / PixelsPerUnit;

    private static readonly Vector3 Centre = TruckStage.PointAt(
        Layout.X / 2f,
        Layout.Y / 2f,
        TruckStage.BackdropDistance
    );

    private static readonly float RestScale =
        TruckStage.BackdropDistance * MathF.Tan(float.DegreesToRadians(TruckStage.FieldOfView / 2f)) / HalfSize.Y;

    private readonly List<(Transform Depth, float Lag)> depths = [];

    /// <summary>Tells which camera it has turned to, and how far ahead of that camera the nearest depth stands.</summary>
    public event Action<Camera, float>? Faced;

    /// <summary>A pixel of the layout, counted from the top left, as a position within a depth.</summary>
    public static Vector3 At(float x, float y) => new Vector3(x - Layout.X / 2f, Layout.Y / 2f - y, 0f) / PixelsPerUnit;

    /// <param name="lag">From 0 for the street itself to 1 for the sky.</param>
    public SceneObject AddDepth(string name, float lag)
    {
        var depth = SceneObject.AddChild(name);
        depths.Add((depth.Transform, lag));
        return depth;
    }

    public void Face(Camera camera)
    {
        var eye = camera.Transform;
        var seen = Vector3.Transform(Centre - eye.Position, Quaternion.Inverse(eye.Rotation));
        var distance = MathF.Max(seen.Z, NearestDistance);
        var view = camera.ViewAt(distance);

        var needed = view.Size / 2f / HalfSize;
        var scale = MathF.Max(RestScale, MathF.Max(needed.X, needed.Y));
        var slack = Vector2.Max(HalfSize * scale - view.Size / 2f, Vector2.Zero);
        var slide = Vector2.Clamp(seen.AsVector2() - view.Center, -slack, slack);

        Transform.Position = eye.Position + Vector3.Transform(new Vector3(view.Center + slide, distance), eye.Rotation);
        Transform.Rotation = eye.Rotation;
        Transform.LocalScale = new(scale);

        // Moved away along the lines of sight, a depth looks the same, but the haze and the lens can tell that it is far.
        var viewpoint = Transform.InverseTransformPoint(eye.Position);
        foreach (var (depth, lag) in depths)
        {
            var remoteness = float.Lerp(1f, SkyRemoteness, lag);
            depth.LocalPosition = Vector3.Lerp(viewpoint, new(-slide.X / scale * lag, 0f, 0f), remoteness);
            depth.LocalScale = new(remoteness);
        }
        Faced?.Invoke(camera, distance);
    }

    // Before the volumes are blended, so that the lens focuses on where the street stands in this very frame.
    protected override void OnEnable() => Graphics.CameraPlacing += OnCameraPlacing;

    protected override void OnDisable() => Graphics.CameraPlacing -= OnCameraPlacing;

    private void OnCameraPlacing(Camera camera)
    {
        if (!camera.Orthographic && camera.Sees(SceneObject.Layer))
            Face(camera);
    }
}
