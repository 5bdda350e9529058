namespace Pellum.MetaGame;

/// <summary>
/// The level's view of the kitchen, square through the hatch. Places are pixels of the 1080 x 1920 layout, counted from
/// the top left: the room shows from the HUD down to the counter, whose front ends where the board's backdrop begins.
/// </summary>
public static class KitchenView
{
    public const float StreetZ = 0.2f;
    public const float CustomerZ = 0;
    public const float WallZ = -0.1f;

    /// <summary>Of what hangs on the far wall.</summary>
    public const float FittingsZ = -0.13f;
    public const float ChefZ = -0.65f;

    /// <summary>Of what stands on the counter, with its foot at <see cref="CounterLine"/>.</summary>
    public const float CounterZ = -1.36f;
    public const float CounterLine = 650;

    /// <summary>Where on the counter the goal boxes land.</summary>
    public const float PlateX = 660;

    // Everything behind the chef is sorted by these, back to front; she and the counter's things by their distance.
    public const int StreetOrder = -30;
    public const int CustomerOrder = -20;
    public const int WallOrder = -15;
    public const int FittingsOrder = -10;
    public const int BubbleOrder = -3;

    /// <summary>The size of a hero, which suits both the pavement and the kitchen.</summary>
    public const float FigureScale = 0.27f;

    private const float FocalPixels = 2726;
    private const float Horizon = 168;
    private const float HalfHeight = Screen.ReferenceHeight / 2f;
    private const float BubbleScale = 0.8f;

    /// <summary>It passes between the awning and the yard, which would stand in the way.</summary>
    private const float NearPlane = 5.1f;

    private static readonly Vector3 Eye = new(TruckLayout.HatchMiddle, TruckLayout.HatchBottom + 1, -7);
    private static readonly float FieldOfView = 2 * MathF.Atan(HalfHeight / FocalPixels) * MathUtil.RadToDeg;
    private static readonly Vector2 LensShift = new(0, (Horizon - HalfHeight) / Screen.ReferenceHeight);
    private static readonly Vector2 BubbleTip = new(304, 432);

    /// <summary>Where her feet are.</summary>
    public static Vector3 ChefSpot => PointAt(762, 812, ChefZ);

    /// <summary>The world point behind a pixel, at some depth in the truck.</summary>
    public static Vector3 PointAt(float x, float y, float z) =>
        Eye + new Vector3(x - Screen.ReferenceWidth / 2f, Horizon - y, FocalPixels) * PixelAt(z);

    /// <summary>Adds an object on a pixel, in which sprites have their drawn size.</summary>
    public static SceneObject AddSpot(this SceneObject parent, string name, float x, float y, float z, float scale = 1)
    {
        var spot = parent.AddChild(name, PointAt(x, y, z));
        spot.Transform.LocalScale = new(scale * Sprite.DefaultPixelsPerUnit * PixelAt(z));
        return spot;
    }

    /// <summary>Adds a child that shows a picture of the kitchen's, some pixels to the right of and above its parent.</summary>
    public static SpriteRenderer AddPicture(
        this SceneObject parent,
        string picture,
        int order = 0,
        float x = 0,
        float y = 0
    ) =>
        parent
            .AddChild(picture, new Vector3(x, y, 0) / Sprite.DefaultPixelsPerUnit)
            .Add(new SpriteRenderer { Sprite = Sprite.Get($"kitchen/{picture}"), SortingOrder = order });

    /// <summary>Adds the place beside the customer's head from which bubbles grow.</summary>
    public static SceneObject AddBubbleSpot(this SceneObject parent, string name) =>
        parent.AddSpot(name, BubbleTip.X, BubbleTip.Y, FittingsZ, BubbleScale);

    /// <summary>Adds the same place to the chef, as it lies from her spot in the kitchen.</summary>
    internal static SceneObject AddBubbleSpot(SceneObject chef)
    {
        var spot = chef.AddBubbleSpot("Bubbles");
        spot.Transform.LocalPosition = (spot.Transform.LocalPosition - ChefSpot) / FigureScale;
        spot.Transform.LocalScale /= FigureScale;
        return spot;
    }

    internal static VirtualCamera AddCamera(SceneObject parent)
    {
        var camera = parent.AddChild("GameplayCamera", Eye);
        camera.SetActive(false);
        return camera.Add(
            new VirtualCamera
            {
                FieldOfView = FieldOfView,
                LensShift = LensShift,
                NearClipPlane = NearPlane,
            }
        );
    }

    private static float PixelAt(float z) => (z - Eye.Z) / FocalPixels;
}
