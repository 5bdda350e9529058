/*
 * Furnishes the room behind the hatch and hands the truck a record of the places and objects it
 * has to reach later. Build adds the window with its street, the far wall, the side wall and the
 * things on the counter, then collects the wall renderer, the sockets, the chef's anchor and the
 * camera, which AddCamera leaves inactive. Places are layout pixels that KitchenView turns into
 * world points at a depth, scaled so that pictures keep their drawn size. Things behind the chef
 * are layered by sorting order, so a new picture there needs a fitting order as well as a depth.
 */
using static Pellum.MetaGame.KitchenView;
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <summary>What the truck needs to know of the room inside it.</summary>
/// <param name="Walls">The surfaces that take the wall pattern.</param>
/// <param name="Sockets">Where the parts of each category go.</param>
internal sealed record KitchenFittings(
    IReadOnlyList<Renderer> Walls,
    IReadOnlyDictionary<TruckCustomizationCategory, Transform> Sockets,
    Transform ChefAnchor,
    VirtualCamera GameplayCamera
)
{
    /// <summary>These shrink away while the landing screen is up.</summary>
    public IReadOnlyList<SceneObject> LevelProps { get; init; } = [];
}

/// <summary>The room behind the serving hatch, furnished with painted cards at several depths.</summary>
internal static class TruckKitchen
{
    /// <summary>
    /// The size of one drawn pixel in a spot's own units. The spot's scale then fits it to the
    /// depth.
    /// </summary>
    private const float Pixel = 1 / Sprite.DefaultPixelsPerUnit;
    private const float SplashbackTop = 512;
    private const float SplashbackHeight = 160;
    private const int Clouds = 2;

    public static KitchenFittings Build(SceneObject socket)
    {
        AddWindow(socket);
        AddFarWall(socket);
        AddSideWall(socket);
        socket.AddSpot("Bell", 268, CounterLine, CounterZ).AddPicture("bell");
        socket.AddSpot("Produce", 1000, CounterLine, CounterZ).AddPicture("produce");
        return new(
            [KitchenWalls.AddTo(socket)],
            AddSockets(socket),
            socket.AddChild("ChefAnchor", ChefSpot).Transform,
            AddCamera(socket)
        )
        {
            LevelProps = [AddOnCounter(socket, "plate", PlateX), AddOnCounter(socket, "board", 832)],
        };
    }

    /// <summary>
    /// A smaller z is nearer to the camera, so the ceiling and fridge sockets, 0.1 less than
    /// FittingsZ, stand in front of the wall items.
    /// </summary>
    private static Dictionary<TruckCustomizationCategory, Transform> AddSockets(SceneObject room) =>
        new()
        {
            [Appliances] = room.AddSpot(nameof(Appliances), 480, CounterLine, CounterZ).Transform,
            [CounterItems] = room.AddSpot(nameof(CounterItems), 88, CounterLine, CounterZ).Transform,
            [WallItems] = room.AddSpot(nameof(WallItems), 528, 292, FittingsZ).Transform,
            [Ceiling] = room.AddSpot(nameof(Ceiling), 420, 176, FittingsZ - 0.1f).Transform,
            [Fridge] = room.AddSpot(nameof(Fridge), 1000, 668, FittingsZ - 0.1f).Transform,
        };

    private static void AddWindow(SceneObject room)
    {
        // Back to front, the sky sorts at -30, the clouds at -29 and the street at -28. Customers,
        // at -20, pass before them all, and the wall and window follow.
        var street = room.AddSpot("Street", -10, 580, StreetZ);
        street.AddPicture("sky", StreetOrder, 300, 190).Size = new Vector2(600, 400) * Pixel;
        street.AddPicture("street", StreetOrder + 2);
        room.AddSpot("Window", KitchenWalls.Window.X, KitchenWalls.Window.Y, FittingsZ)
            .AddPicture("window", FittingsOrder);

        // Clouds roam 20 units to either side and 10 up, so their sky is scaled to make that the window's.
        const float SkyScale = 12 * Pixel;
        // One unit here is 12 layout pixels, so 20 units are 240 to either side of x = 239. The
        // opening reaches only 194 from its middle, so a cloud's centre is outside it when the
        // cloud changes sides.
        var sky = room.AddSpot("Clouds", KitchenWalls.Window.X + 10, 335, StreetZ, SkyScale);
        for (var i = 0; i < Clouds; i++)
        {
            var cloud = sky.AddChild("Cloud");
            // Dividing by SkyScale undoes the sky's scale, so the picture has 0.8 of its drawn
            // size. It needs an object of its own because the motion overwrites the scale of its
            // parent, the cloud.
            cloud.AddPicture("cloud", StreetOrder + 1).Transform.LocalScale = new(0.8f / SkyScale);
            // With a spread of 0.9 a cloud starts between -18 and 18 units. Heights from 1 to 6
            // units put it 12 to 72 pixels above the spot.
            cloud.Add(
                new BackgroundCloudMotion
                {
                    MinimumHorizontalSpeed = 0.015f,
                    MaximumHorizontalSpeed = 0.035f,
                    SpawnHorizontalSpread = 0.9f,
                    MinimumVerticalPosition = 1,
                    MaximumVerticalPosition = 6,
                }
            );
        }
    }

    private static void AddFarWall(SceneObject room)
    {
        AddSplashback(room.AddSpot("Splashback", 762, SplashbackTop, FittingsZ), 660);
        var underWindow = room.AddSpot("UnderWindow", 216, 578, FittingsZ).AddPicture("splashback", WallOrder);
        (underWindow.Tiled, underWindow.Size) = (true, new Vector2(432, 94) * Pixel);
        room.AddSpot("Shade", 540, 110, FittingsZ).AddPicture("ceiling-shade", WallOrder).Size =
            new Vector2(1100, 96) * Pixel;
        // One order below the fittings, so that wall items are drawn in front of the shelf.
        room.AddSpot("Shelf", 706, 446, FittingsZ).AddPicture("shelf", FittingsOrder - 1);

        var lights = room.AddSpot("Lights", 982, 172, FittingsZ);
        lights.AddPicture("wire", FittingsOrder);
        // Each entry is an offset to the right, an offset up and a lag, which keeps the two bulbs
        // from swinging in step.
        foreach (var (x, y, lag) in new[] { (-118f, -4f, 0.0), (78f, -4f, 0.4) })
            lights.AddPicture("bulb", FittingsOrder, x, y).SceneObject.AddAutoClip(InteriorClips.Dangle(7, lag));
        AddSign(room.AddSpot("OpenSign", 982, 176, FittingsZ, scale: 0.9f).AddChild("Nail"));
    }

    private static void AddSign(SceneObject nail)
    {
        // The nail sways while the sign below it turns. Both clips rotate, so they need separate
        // objects to add up instead of overwriting each other.
        nail.AddAutoClip(InteriorClips.Dangle(2.5, lag: 0.2));
        var sign = nail.AddPicture("sign-closed", FittingsOrder + 1).SceneObject;
        sign.Add(
            new AnimationInteriorFeatures(
                AnimationInteriorFeatures.InteriorFeatures.OpenSign,
                sign.AddAnimator(InteriorClips.Sign)
            )
        );
    }

    /// <summary>The level's camera passes it by, but it is half of what the street sees through the hatch.</summary>
    private static void AddSideWall(SceneObject room)
    {
        var wall = room.AddSpot("SideWall", 0, SplashbackTop, FittingsZ);
        // The pixel gives only the height and the scale. X moves 0.02 inside the right wall, clear
        // of its surface, and Z becomes -0.6, halfway between the far wall at -0.1 and the front
        // at -1.1.
        wall.Transform.LocalPosition = wall.Transform.LocalPosition with
        {
            X = KitchenWalls.Right - 0.02f,
            Z = (WallZ + KitchenWalls.Front) / 2,
        };
        // A quarter turn lays the pictures along the side wall.
        wall.Transform.LocalEulerAngles = new(0, 90, 0);
        AddSplashback(wall, 390);
        wall.AddPicture("utensils", WallOrder, 40, 150);
    }

    /// <summary>
    /// Tiled makes the picture repeat over the given size instead of stretching, so one picture
    /// serves walls of different widths.
    /// </summary>
    private static void AddSplashback(SceneObject top, float width)
    {
        var tiles = top.AddPicture("splashback", WallOrder);
        (tiles.Tiled, tiles.Size) = (true, new Vector2(width, SplashbackHeight) * Pixel);
    }

    private static SceneObject AddOnCounter(SceneObject room, string picture, float x) =>
        room.AddSpot(picture, x, CounterLine, CounterZ).AddPicture(picture).SceneObject;
}
