/*
 * Puts together the model of a food truck from mesh shapes, in its own coordinates: x runs along
 * the truck, y up and z across. Build chains the body parts onto one Model, has AddWindow add two
 * windows, and then adds four wheels. The sizes and places are matched to each other by hand, so a
 * change to one part often means moving its neighbours.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Bench;

/// <summary>A small food truck that uses every shape of the mesh kit.</summary>
internal static class ToyTruck
{
    private static readonly Color Teal = Color.Hex(0x25B5A9);
    private static readonly Color Cream = Color.Hex(0xFFF4DC);
    private static readonly Color Red = Color.Hex(0xEE4B43);
    private static readonly Color Glass = Color.Hex(0x5FA8E0);
    private static readonly Color WindowFrame = Color.Hex(0x14485C);
    private static readonly Color Steel = Color.Hex(0xC9D6EA);
    /// <summary>
    /// A quarter turn about x, which carries the y direction onto z. The wheels stand at z = -0.82
    /// and 0.82, so their axle has to lie across the truck.
    /// </summary>
    private static readonly Vector3 OnItsSide = new(90, 0, 0);

    public static Model Build()
    {
        // The side view of the cabin in x and y, which Extrude gives its depth across the truck.
        // The top edge ends at -1.3 where the bottom edge reaches -1.65, so the front slopes.
        Vector2[] cabin = [new(-1.65f, -0.6f), new(1.7f, -0.6f), new(1.7f, 1.15f), new(-1.3f, 1.15f)];
        Vector3[] bumper = [new(-1.6f, 0, -0.95f), new(-1.86f, 0, -0.85f), new(-1.93f, 0, -0.6f), new(-1.93f, 0, 0.8f)];
        // The decal's z of -0.885 is tied to the box: half its depth of 1.75 is 0.875, which
        // leaves the picture 0.01 in front of the side. A deeper box would swallow it.
        var model = new Model()
            .Add(Shapes.Extrude(Contours.Rounded(cabin, 0.45f), depth: 1.6f, bevel: 0.25f), Cream)
            .Add(Shapes.RoundedBox(new(3.6f, 1.05f, 1.75f), 0.3f), Teal, new(0, -0.35f, 0))
            .Add(Shapes.Tube(bumper, 0.1f), Steel, new(0, -0.7f, 0))
            .Add(Shapes.Sphere(0.17f, 16), Color.Hex(0xFFC72C), new(-1.76f, -0.25f, -0.5f))
            .Add(Shapes.Lathe([new(0.3f, 0), new(0.1f, 0.1f), new(0.1f, 0.3f)]), Steel, new(0.2f, 1.15f, 0))
            .Add(Shapes.Sphere(0.42f), Red, new(0.2f, 1.72f, 0), scale: new(1, 0.85f, 1))
            .AddDecal(Sprite.Get("board/pieces/cheese"), new(0, -0.33f, -0.885f), size: new(0.55f));

        AddWindow(model, x: -0.85f, width: 0.6f);
        AddWindow(model, x: 0.5f, width: 1.5f);

        // Made once and added at four places, so the wheels share two meshes.
        var (tyre, hub) = (Shapes.Torus(0.3f, 0.28f), Shapes.Cylinder(0.22f, 0.26f, bevel: 0.08f));
        foreach (
            var place in (Vector3[])
                [new(-1, -0.85f, -0.82f), new(1, -0.85f, -0.82f), new(-1, -0.85f, 0.82f), new(1, -0.85f, 0.82f)]
        )
            model.Add(tyre, Color.Hex(0x3D4668), place, OnItsSide).Add(hub, Red, place, OnItsSide, outlined: false);
        return model;
    }

    /// <summary>
    /// Frame and glass share a centre and differ in size: the frame is 0.09 wider and higher, which
    /// leaves a rim of 0.045 all round. The depths must keep their order, cabin 1.6, frame 1.63,
    /// glass 1.68, so that each stands out from the one before and the surfaces do not coincide.
    /// </summary>
    private static void AddWindow(Model model, float x, float width) =>
        model
            .Add(
                Shapes.Extrude(Contours.RoundedRect(new(width + 0.09f, 0.64f), 0.18f), 1.63f),
                WindowFrame,
                new(x, 0.58f, 0),
                outlined: false
            )
            .Add(
                Shapes.Extrude(Contours.RoundedRect(new(width, 0.55f), 0.14f), 1.68f, bevel: 0.03f),
                Glass,
                new(x, 0.58f, 0),
                outlined: false
            );
}
