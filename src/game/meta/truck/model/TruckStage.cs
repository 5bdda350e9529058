namespace Pellum.MetaGame;

/// <summary>
/// The landing view of the truck, which stands at the origin with its nose to -x and its hatch to -z. Places on the
/// screen are pixels of the 1080 x 1920 layout, counted from the top left.
/// </summary>
public static class TruckStage
{
    public const float Yaw = 42;
    public const float Pitch = 13.4f;
    public const float FieldOfView = 40;

    /// <summary>The least distance at which a flat layer stays behind the truck as it drives.</summary>
    public const float BackdropDistance = 23;

    public static readonly Vector3 Eye = new(-10.57f, 4.6f, -11.74f);
    public static readonly Quaternion Rotation = Rotations.Euler(Pitch, Yaw, 0);

    /// <summary>Upright, and turned to the camera.</summary>
    public static readonly Quaternion Facing = Rotations.Euler(0, Yaw, 0);

    private const float SpritePixelsPerUnit = 128;

    private static readonly Vector2 Layout = new(1080, 1920);
    private static readonly float FocalPixels = Layout.Y / 2 / MathF.Tan(FieldOfView / 2 * MathUtil.DegToRad);

    /// <summary>The world point behind a pixel, at a distance along the camera's axis.</summary>
    public static Vector3 PointAt(float x, float y, float distance) =>
        Eye
        + Vector3.Transform(new Vector3(x - Layout.X / 2, Layout.Y / 2 - y, FocalPixels), Rotation)
            * (distance / FocalPixels);

    /// <summary>The point of the ground behind a pixel below the horizon.</summary>
    public static Vector3 GroundAt(float x, float y) => PointAt(x, y, Eye.Y / (Eye.Y - PointAt(x, y, 1).Y));

    /// <summary>Stands a flat picture square to the camera with its pivot on a pixel, at its drawn size.</summary>
    public static void Place(Transform picture, float x, float y, float distance)
    {
        (picture.LocalPosition, picture.LocalRotation) = (PointAt(x, y, distance), Rotation);
        picture.LocalScale = new(SpritePixelsPerUnit * distance / FocalPixels);
    }

    /// <summary>
    /// Makes an object a camera that enlarges the landing view around a pixel. The eye stays where it is and the view
    /// stays inside the landing picture, so flat backdrops keep fitting.
    /// </summary>
    public static VirtualCamera Frame(SceneObject owner, float x = 540, float y = 960, float zoom = 1)
    {
        (owner.Transform.LocalPosition, owner.Transform.LocalRotation) = (Eye, Rotation);
        owner.SetActive(false);
        return owner.Add(new VirtualCamera { FieldOfView = Zoomed(zoom), LensShift = ShiftTo(x, y, zoom) });
    }

    /// <summary>The lens shift that brings a pixel as near to the middle of an enlarged view as its edges allow.</summary>
    public static Vector2 ShiftTo(float x, float y, float zoom)
    {
        var reach = new Vector2((zoom - 1) / 2);
        return Vector2.Clamp(new Vector2(x - Layout.X / 2, Layout.Y / 2 - y) / Layout * zoom, -reach, reach);
    }

    /// <summary>The field of view that enlarges the landing camera's picture by a factor.</summary>
    public static float Zoomed(float zoom) => 2 * MathF.Atan(Layout.Y / 2 / FocalPixels / zoom) * MathUtil.RadToDeg;
}
