using static Pellum.MetaGame.KitchenView;

namespace Pellum.MetaGame;

/// <summary>The lining of the room: two side walls, and a far wall with an opening behind which customers come and go.</summary>
internal static class KitchenWalls
{
    public const float Left = -0.56f;
    public const float Right = 2.25f;
    public const float Front = -1.1f;

    private const float Floor = 0.9f;
    private const float Ceiling = 3.05f;

    /// <summary>The size of one repeat of the panelling.</summary>
    private static readonly Vector2 Quilt = new(0.26f, 0.325f);
    private static readonly Vector2 HalfOpening = new(194, 183);
    private static readonly Color SideShade = Color.Hex(0xF2DCC8);
    private static readonly Mesh Lining = BuildLining();

    /// <summary>The middle of the customers' window, in the level's picture.</summary>
    public static Vector2 Window => new(229, 388);

    public static MeshRenderer AddTo(SceneObject room)
    {
        var material = TruckMaterials.Surface(Sprite.Get("kitchen/wall")).WithOutline(0).Sheltered();
        material.SetVector("_Albedo_ST", new(Vector2.One / Quilt, 0, 0));
        material.SetFloat("_Gloss", 0);
        return room.AddChild("Walls").Add(new MeshRenderer(Lining, material));
    }

    private static Mesh BuildLining()
    {
        var low = PointAt(Window.X - HalfOpening.X, Window.Y + HalfOpening.Y, WallZ);
        var high = PointAt(Window.X + HalfOpening.X, Window.Y - HalfOpening.Y, WallZ);
        var lining = new MeshBuilder();
        Panel(new(Left, Front), new(Left, WallZ), Floor, Ceiling, SideShade);
        Panel(new(Right, WallZ), new(Right, Front), Floor, Ceiling, SideShade);
        Far(Left, low.X, Floor, Ceiling);
        Far(high.X, Right, Floor, Ceiling);
        Far(low.X, high.X, Floor, low.Y);
        Far(low.X, high.X, high.Y, Ceiling);

        // The street's picture writes no depth, so without a backing the real street would be drawn over it.
        Far(Left - 0.2f, high.X + 0.6f, low.Y - 0.15f, high.Y + 0.05f, StreetZ + 0.03f);
        return lining.Build();

        void Far(float left, float right, float bottom, float top, float z = WallZ) =>
            Panel(new(left, z), new(right, z), bottom, top, Color.White);

        void Panel(Vector2 from, Vector2 to, float bottom, float top, Color shade)
        {
            var normal = Vector3.Normalize(new(to.Y - from.Y, 0, from.X - to.X));
            var panel = new MeshBuilder().AddGrid(
                2,
                2,
                (column, row) =>
                {
                    var (place, y) = (column == 0 ? from : to, row == 0 ? bottom : top);
                    return (new(place.X, y, place.Y), normal, new(place.X - place.Y, y));
                }
            );
            lining.Add(panel.Build(), Matrix4x4.Identity, shade);
        }
    }
}
