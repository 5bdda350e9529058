/*
 * Builds four oversized snacks on posts, each as one model, two of them with a fluttering flag.
 * Sign wraps a build method in a template: it raises and tilts the model, then adds the flag as a
 * child of its own so that it can move. The build methods start from OnPosts and measure heights
 * from the sign's origin, which is PostHeight above the roof mount.
 */
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>The giant snacks that stand on the roof.</summary>
internal static class RoofSigns
{
    private const float PostHeight = 0.34f;

    private static readonly Clip Flutter = new Clip("flutter").Looping().RotateY(ClipKey.Wave(24, seconds: 1.3));

    public static Template Burger { get; } = Sign("Burger", BuildBurger, flagAt: new(0.05f, 1.42f, 0));
    public static Template Doughnut { get; } = Sign("Doughnut", BuildDoughnut);
    public static Template IceCream { get; } = Sign("IceCream", BuildIceCream);
    public static Template HotDog { get; } = Sign("HotDog", BuildHotDog, flagAt: new(0.2f, 1.15f, 0.2f));

    private static Template Sign(string name, Func<Model> build, Vector3? flagAt = null)
    {
        // Built at the first use and then shared, so repeated use of the template doesn't build
        // the meshes again.
        var model = new Lazy<Model>(build);
        return new(
            name,
            root =>
            {
                var sign = root.AddChild("Sign", new(0, PostHeight, 0));
                sign.Transform.LocalEulerAngles = new(-4, 0, 3);
                sign.AddEnamelled(model.Value, outline: 5);
                if (flagAt is not { } top)
                    return;

                // The flag's straight edge is at its own x = 0, so turning about y swings it
                // around the pole. The flagAt of a sign must therefore lie on the pole that its
                // build method adds.
                var flag = sign.AddChild("Flag", top);
                flag.AddEnamelled(
                    new Model().Add(Shapes.Extrude([new(0, -0.13f), new(0.42f, 0.02f), new(0, 0.13f)], 0.03f), Red),
                    outline: 4
                );
                flag.AddAutoClip(Flutter);
            }
        );
    }

    private static Model OnPosts(float apart)
    {
        // The posts reach 0.1 below the mount, so the sign's tilt doesn't lift a foot clear of it.
        // With apart at 0 both posts coincide and look like one.
        var post = ToyShapes.Rod(0.06f, new(0, -PostHeight - 0.1f, 0), new(0, 0.2f, 0));
        return new Model().Add(post, Steel, new(-apart / 2, 0, 0)).Add(post, Steel, new(apart / 2, 0, 0));
    }

    private static Model BuildBurger()
    {
        const float BunFoot = 0.66f;
        var dome = new Vector3(0.68f, 0.5f, 0.68f);
        // A dome of radius 1 with a short lip below, which the scale flattens to 0.68 wide and 0.5
        // high.
        var top = Shapes.Lathe([new(0.9f, -0.1f), .. Contours.Arc(default, 1, 0, 90, 8)], 24);
        var burger = OnPosts(0.64f)
            .Add(ToyShapes.Turned(0.13f, 20, new(0, 0), new(0.54f, 0), new(0.63f, 0.23f), new(0, 0.23f)), Bun)
            .Add(ToyShapes.Puck(0.69f, 0.22f), Meat, new(0, 0.22f, 0))
            .Add(ToyShapes.Puck(0.67f, 0.09f), Red, new(0, 0.46f, 0))
            .Add(Frill(), Leaf, new(0, 0.59f, 0))
            .Add(top, Bun, new(0, BunFoot + 0.04f, 0), scale: dome)
            .Add(ToyShapes.Rod(0.022f, new(0.03f, 1.1f, 0), new(0.05f, 1.56f, 0)), Wood);

        // A triangle with its point down; hung at 0.46, it drapes over the edge of the meat.
        var cheese = Shapes.Extrude(Contours.Rounded([new(-0.27f, 0), new(0, -0.22f), new(0.27f, 0)], 0.04f, 2), 0.04f);
        foreach (var angle in (float[])[-50, -4, 42])
            burger.Add(cheese, Gold, ToyShapes.Around(angle, 0.68f, 0.46f), new(10, -angle, 0));

        (float Angle, float Rise)[] seeds =
        [
            (-8, 52),
            (28, 58),
            (48, 36),
            (12, 33),
            (-22, 26),
            (72, 50),
            (30, 16),
            (-60, 62),
        ];
        foreach (var (angle, rise) in seeds)
        {
            // Finds the seed on a unit sphere, then applies the scale and offset of the top bun,
            // so both must change together. A rise of 52 gives a radius of 0.62 x 0.68 = 0.42 and
            // a height of 0.79 x 0.5 + 0.7 = 1.09.
            var place =
                ToyShapes.Around(angle, float.CosPi(rise / 180), float.SinPi(rise / 180)) * dome
                + new Vector3(0, BunFoot + 0.04f, 0);
            burger.Add(
                ToyShapes.Bead,
                Cream,
                place,
                new(rise, -angle, angle * 2),
                new(0.11f, 0.06f, 0.035f),
                outlined: false
            );
        }
        return burger;
    }

    private static Mesh Frill()
    {
        const int Waves = 11;
        // Four steps to a wave sample the sine at 0, 1, 0 and -1, so each crest is hit. With whole
        // waves the last point falls on the first and the ring closes.
        const int Steps = Waves * 4;
        return Shapes.Tube(
            [
                .. Enumerable
                    .Range(0, Steps + 1)
                    .Select(i => ToyShapes.Around(180 + 360f * i / Steps, 0.64f, 0.028f * float.SinPi(i / 2f))),
            ],
            0.07f,
            6
        );
    }

    private static Model BuildDoughnut()
    {
        var middle = new Vector3(0, 0.72f, 0);
        var doughnut = OnPosts(0.5f)
            .Add(Shapes.Torus(0.47f, 0.52f, 28), Bun, middle, ToyShapes.ToFront)
            .Add(Shapes.Torus(0.45f, 0.45f, 28), Pink, middle + new Vector3(0, 0.01f, -0.12f), ToyShapes.ToFront);

        Color[] sprinkles = [Cream, Gold, Blue, Leaf, Purple];
        // Odd and even sprinkles alternate between an outer and an inner ring, so an even count
        // keeps the pattern going across the join. The depth of -0.34 puts them on the front of
        // the icing.
        foreach (var (i, place) in Contours.Circle(1, 14).Index())
            doughnut.Add(
                ToyShapes.Bead,
                sprinkles[i % sprinkles.Length],
                middle + (place * (i % 2 == 0 ? 0.39f : 0.52f)).WithZ(-0.34f),
                new(0, 0, i * 70),
                new(0.15f, 0.055f, 0.05f),
                outlined: false
            );
        return doughnut;
    }

    private static Model BuildIceCream()
    {
        var cone = OnPosts(0)
            .Add(ToyShapes.Turned(0.05f, 18, new(0, -0.15f), new(0.1f, -0.12f), new(0.4f, 0.62f), new(0, 0.62f)), Wood)
            .Add(ToyShapes.Puck(0.45f, 0.14f), Bun, new(0, 0.52f, 0));

        (float Radius, float Y, Color Flavour)[] swirls =
        [
            (0.55f, 0.64f, Cream),
            (0.44f, 0.9f, Pink),
            (0.3f, 1.14f, Cream),
        ];
        // The tilt grows with the distance from the middle swirl: about -5 degrees at 0.64, none
        // at 0.9 and 5 at 1.14.
        foreach (var (radius, y, flavour) in swirls)
            cone.Add(ToyShapes.Puck(radius, 0.32f), flavour, new(0, y, 0), new(0, 0, (y - 0.9f) * 20));
        return cone.Add(ToyShapes.Ball, Red, new(0.02f, 1.54f, 0), scale: new(0.27f))
            .Add(ToyShapes.Rod(0.018f, new(0.02f, 1.62f, 0), new(0.12f, 1.8f, 0)), DeepLeaf);
    }

    private static Model BuildHotDog()
    {
        // One mesh serves both halves; the lower, front one is flattened to 0.85 so that the
        // sausage shows above it.
        var bun = Shapes.Tube([new(-0.66f, 0, 0), new(0.66f, 0, 0)], 0.3f, 16);
        return OnPosts(0.9f)
            .Add(bun, Bun, new(0, 0.6f, 0.2f))
            .Add(
                Shapes.Tube([new(-0.95f, 0.08f, 0), new(-0.4f, 0, 0), new(0.4f, 0, 0), new(0.95f, 0.08f, 0)], 0.2f, 14),
                Color.Hex(0xD8483A),
                new(0, 0.6f, -0.1f)
            )
            .Add(bun, Bun, new(0, 0.28f, -0.12f), scale: new(1, 0.85f, 1))
            .Add(
                ToyShapes.Rod(
                    0.04f,
                    [.. Enumerable.Range(-14, 29).Select(i => new Vector3(i * 0.052f, 0.05f * float.SinPi(i / 3f), 0))]
                ),
                Gold,
                new(0, 0.68f, -0.3f)
            )
            .Add(ToyShapes.Rod(0.022f, new(0.2f, 0.8f, 0.2f), new(0.2f, 1.3f, 0.2f)), Wood);
    }
}
