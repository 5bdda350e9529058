/*
 * Builds three sandwich boards that differ only in name, face picture and frame colour. Board
 * makes a leaning easel, hangs five hidden dish quads on it and hands their renderers to
 * TruckMenuBoard in slot order.
 */
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>The sandwich boards that show the five dishes of the menu.</summary>
internal static class MenuBoards
{
    /// <summary>From the ground to the top of the frame.</summary>
    public const float Height = 1;

    private const float Lean = 9;
    /// <summary>
    /// The panel is 0.88 high, so it runs from 0.11 to 0.99, just under Height.
    /// </summary>
    private const float FaceMiddle = 0.55f;

    /// <summary>Places and sizes on the face, in the order of the menu's slots. The faces are drawn to match.</summary>
    private static readonly (Vector2 Place, float Size)[] Slots =
    [
        (new(-0.135f, 0.085f), 0.24f),
        (new(0.135f, 0.085f), 0.24f),
        (new(-0.18f, -0.21f), 0.17f),
        (new(0, -0.21f), 0.17f),
        (new(0.18f, -0.21f), 0.17f),
    ];

    public static Template Chalk { get; } = Board("ChalkBoard", "truck/boards/chalk", Wood);
    public static Template Diner { get; } = Board("DinerBoard", "truck/boards/diner", Red);
    public static Template Bistro { get; } = Board("BistroBoard", "truck/boards/bistro", Gold);

    private static Template Board(string name, string face, Color frame) =>
        new(
            name,
            root =>
            {
                // The shadow hangs on the root and not on the easel, so it stays level while the
                // easel leans.
                GroundShadow.Add(root, new(0.05f, 0, 0.12f), new(1.1f, 0.9f));
                var easel = root.AddChild("Easel");
                easel.Transform.LocalEulerAngles = new(Lean, 0, 0);
                easel.AddEnamelled(BuildEasel(Sprite.Get(face), frame), outline: 4);

                // The index decides which menu slot a quad serves: 0 and 1 are the large upper
                // places, 2 to 4 the small lower ones.
                var dishes = Array.ConvertAll(Slots, slot => AddSlot(easel, slot.Place, slot.Size));
                root.Add(new TruckMenuBoard(dishes[0], dishes[1], dishes[2], dishes[3], dishes[4]));
            }
        );

    private static Model BuildEasel(Sprite face, Color frame)
    {
        var easel = new Model()
            .Add(
                Shapes.Extrude(Contours.RoundedRect(new(0.7f, 0.88f), 0.08f), 0.06f, 0.02f, 1),
                frame,
                new(0, FaceMiddle, 0)
            )
            .AddDecal(face, new Vector3(0, FaceMiddle, -0.034f));
        foreach (var x in (float[])[-0.29f, 0.29f])
        {
            // The rear foot is drawn at 0.09, higher than the front one at 0.03, because the lean
            // of 9 degrees lowers it: 0.09 x 0.99 - 0.34 x 0.16 is about 0.036.
            easel
                .Add(ToyShapes.Rod(0.036f, new(x, 0.03f, 0.015f), new(x, 0.3f, 0.015f)), frame)
                .Add(ToyShapes.Rod(0.03f, new(x, 0.09f, 0.34f), new(x, 0.9f, 0.05f)), frame * Color.Hex(0xC8A8A0));
        }
        return easel;
    }

    private static MeshRenderer AddSlot(SceneObject easel, Vector2 place, float size)
    {
        // The front is towards -z. At -0.04 the dish lies before the face decal at -0.034, and the
        // sorting order also puts it on top. It starts inactive.
        var slot = easel.AddChild("Dish", new(place.X, FaceMiddle + place.Y, -0.04f));
        slot.SetActive(false);
        return slot.Add(
            new MeshRenderer(Shapes.Quad(new(size)), TruckMaterials.Surface().AsDecal()) { SortingOrder = 1 }
        );
    }
}
