using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Draws the renderers of its layers. It looks along its +z; screen points are picture pixels, y up.</summary>
public sealed class Camera : Component, ILens
{
    public const string MainTag = "MainCamera";

    private const float SensorHeightInMillimetres = 24;

    private bool? is3D;

    /// <summary>The enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderWorld.Current.Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    public static IReadOnlyList<Camera> All => RenderWorld.Current.Cameras;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>A bit for each layer that it shows.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>For each layer, how far away its renderers may be; 0 means as far as the far plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[SceneObject.LayerCount];

    /// <summary>By default it draws over what earlier cameras left.</summary>
    public ClearFlags Clear { get; set; } = ClearFlags.Depth;

    public Color BackgroundColor { get; set; } = Color.Black;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The field of view, as a lens in millimetres.</summary>
    public float FocalLength
    {
        get => FocalLengthOf(FieldOfView);
        set => FieldOfView = FieldOfViewOf(value);
    }

    /// <summary>Slides the view by fractions of its size without turning it. A shift downwards moves the scene up.</summary>
    public Vector2 LensShift { get; set; }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000;

    /// <summary>The part of its target that it fills, in fractions.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where it draws, if not into the picture.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether render scale and multisampling apply. Flat art needs neither, so by default only perspective gets them.</summary>
    public bool Is3D
    {
        get => is3D ?? !Orthographic;
        set => is3D = value;
    }

    /// <summary>False spares a 3D camera the smoothing of edges, for a view in which meshes have few.</summary>
    public bool Antialiased { get; set; } = true;

    public PixelRect PixelRect =>
        (TargetTexture?.Area ?? new PixelRect(0, 0, Screen.Width, Screen.Height)).Portion(Viewport);

    public float Aspect => (float)Math.Max(PixelRect.Width, 1) / Math.Max(PixelRect.Height, 1);

    /// <summary>World to view space, in which the camera looks along -z as OpenGL expects.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var view = ViewAt(NearClipPlane);
            return Orthographic
                ? Projections.Orthographic(view, NearClipPlane, FarClipPlane)
                : Projections.Perspective(view, NearClipPlane, FarClipPlane);
        }
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>What it sees of a plane at this distance, in world units around its axis.</summary>
    public Rect ViewAt(float distance)
    {
        var height = 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * MathUtil.DegToRad / 2));
        var size = new Vector2(height * Aspect, height);
        return Rect.FromCenter(LensShift * size, size);
    }

    /// <summary>x and y run from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var view = ViewAt(local.Z);
        return view.Height == 0 ? Vector3.Zero : ((local.XY() - view.Min) / view.Size).WithZ(local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var view = ViewAt(viewport.Z);
        var local = (view.Min + viewport.XY() * view.Size).WithZ(viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var area = PixelRect;
        return new Vector3(area.X + viewport.X * area.Width, area.Y + viewport.Y * area.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var area = PixelRect;
        return new Vector3((screen.X - area.X) / area.Width, (screen.Y - area.Y) / area.Height, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(screen.WithZ(NearClipPlane));
        return new Ray(origin, (ScreenToWorldPoint(screen.WithZ(FarClipPlane)) - origin).Normalized());
    }

    internal static float FocalLengthOf(float fieldOfView) =>
        SensorHeightInMillimetres / 2 / MathF.Tan(fieldOfView * MathUtil.DegToRad / 2);

    internal static float FieldOfViewOf(float focalLength) =>
        2 * MathF.Atan(SensorHeightInMillimetres / 2 / focalLength) * MathUtil.RadToDeg;

    protected override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);
}
