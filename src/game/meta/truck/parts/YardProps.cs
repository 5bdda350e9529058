/*
 * Builds the models of six pavement props in code and offers each as a ready-made template. Every
 * property hands its builder to Prop, which wraps it in a lazy model and returns a template whose
 * callback furnishes a root with a ground shadow and a child that carries the model. No builder
 * runs when the class is loaded; the first use of a template triggers its own. The two potted
 * plants start from the same Pot, and the builders assemble simple shapes by hand-placed
 * coordinates, so moving one piece often means moving its neighbours.
 */
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>What is set out on the pavement, to the left and right of the truck.</summary>
internal static class YardProps
{
    private static readonly Color Terracotta = Color.Hex(0xF58A34);
    private static readonly Clip Sway = new Clip("sway").Looping().Rotate(ClipKey.Wave(1.3, seconds: 3.4));

    public static Template Basil { get; } = Prop("Basil", BuildBasil, sways: true);
    public static Template LemonTree { get; } = Prop("LemonTree", BuildLemonTree, sways: true);
    public static Template Balloons { get; } = Prop("Balloons", BuildBalloons, sways: true);
    public static Template Crate { get; } = Prop("Crate", BuildCrate);
    public static Template Parasol { get; } = Prop("Parasol", BuildParasol);
    public static Template Lantern { get; } = Prop("Lantern", BuildLantern);

    /// <summary>
    /// The lazy value sits outside the callback, so a builder runs once and every instance made
    /// from the template is given the same Model object.
    /// </summary>
    private static Template Prop(string name, Func<Model> build, bool sways = false)
    {
        var model = new Lazy<Model>(build);
        return new(
            name,
            root =>
            {
                GroundShadow.Add(root, new(0.05f, 0, 0), new(0.85f));
                var prop = root.AddChild("Prop");
                prop.AddEnamelled(model.Value, outline: 4);
                // The clip goes on the child rather than the root, so the shadow stays still while
                // the prop rocks above it.
                if (sways)
                    prop.AddAutoClip(Sway);
            }
        );
    }

    /// <summary>
    /// The outline starts and ends at x 0, which closes the turned shape at bottom and top. The rim
    /// begins at 0.2 and is 0.085 high, so it ends at 0.285; the disc lies at 0.288, just clear of
    /// it, and the two surfaces don't coincide.
    /// </summary>
    private static Model Pot(Color color) =>
        new Model()
            .Add(ToyShapes.Turned(0.03f, 16, new(0, 0), new(0.13f, 0), new(0.175f, 0.24f), new(0, 0.24f)), color)
            .Add(ToyShapes.Puck(0.205f, 0.085f, 16), color, new(0, 0.2f, 0))
            .Add(ToyShapes.Disc(0.16f, 12), Meat, new(0, 0.288f, 0), outlined: false);

    private static Model BuildBasil()
    {
        var plant = Pot(Terracotta);
        // One leaf shape serves all seven leaves; size, lean and depth make them differ.
        var leaf = ToyShapes.Turned(0.1f, 6, new(0, 0), new(0.135f, 0.13f), new(0.07f, 0.27f), new(0, 0.35f));
        (float Lean, float Depth, float Size)[] leaves =
        [
            (-22, 0.1f, 1.25f),
            (24, 0.08f, 1.2f),
            (-58, 0.02f, 1),
            (60, 0, 1.02f),
            (2, -0.04f, 1.05f),
            (-38, -0.11f, 0.72f),
            (36, -0.13f, 0.7f),
        ];
        // Lean sets both the tilt and the sideways shift of the foot: -22 gives x = 22 / 900,
        // about 0.024. Depths 0.1 and 0.08 pass the 0.05 test and take the DeepLeaf colour, the
        // other five take Leaf. The 0.35 flattens the turned shape into a blade before size scales
        // it.
        foreach (var (lean, depth, size) in leaves)
            plant.Add(
                leaf,
                depth > 0.05f ? DeepLeaf : Leaf,
                new(-lean / 900, 0.27f, depth),
                new(0, 0, lean),
                new Vector3(1, 1, 0.35f) * size
            );
        return plant;
    }

    private static Model BuildLemonTree()
    {
        // The trunk starts at 0.25, below the pot's disc at 0.288, and ends at 0.7 inside the
        // foliage, so neither end shows.
        var tree = Pot(Blue)
            .Add(ToyShapes.Rod(0.028f, new(0, 0.25f, 0), new(0.015f, 0.45f, 0), new(0, 0.7f, 0)), Walnut);
        // A ball is one unit across, so each puff has a radius of 0.2 and overlaps its neighbours.
        // The last puff alone has a negative Z and gets the Leaf colour.
        foreach (
            var puff in (Vector3[])
                [new(-0.14f, 0.72f, 0), new(0.15f, 0.74f, 0.02f), new(0, 0.92f, 0.04f), new(0, 0.74f, -0.08f)]
        )
            tree.Add(ToyShapes.Ball, puff.Z < 0 ? Leaf : DeepLeaf, puff, scale: new(0.4f));
        // Lemons must lie near a puff's surface to be seen. The first is about 0.243 from the
        // centre of the first puff; less its own half depth of 0.045 that is 0.198, so it just
        // touches the radius of 0.2.
        foreach (
            var lemon in (Vector3[])
                [
                    new(-0.18f, 0.72f, -0.24f),
                    new(0.1f, 0.68f, -0.3f),
                    new(0.02f, 0.95f, -0.2f),
                    new(0.25f, 0.82f, -0.16f),
                ]
        )
            tree.Add(ToyShapes.Ball, Gold, lemon, new(0, 0, 20), new(0.09f, 0.115f, 0.09f));
        return tree;
    }

    private static Model BuildBalloons()
    {
        // The box is placed by its centre, so half its height of 0.17 puts its base on the ground.
        var bunch = new Model().Add(ToyShapes.Box(0.2f, 0.17f, 0.2f, 0.03f), Purple, new(0, 0.085f, 0), new(0, 30, 0));
        (Vector3 Place, Color Color)[] balloons =
        [
            (new(0.02f, 1.08f, 0.1f), Gold),
            (new(-0.15f, 0.86f, 0), Red),
            (new(0.17f, 0.8f, -0.1f), Blue),
        ];
        // Each string runs from inside the box, at 0.15, to the balloon's centre, where the ball
        // hides its end. Tilt and knot follow from the sideways place: the red balloon at x -0.15
        // is turned by 10.5 degrees, and its knot moves a quarter of the way back, to x -0.1125,
        // and 0.185 down, just under the ball's half height of 0.18.
        foreach (var (place, color) in balloons)
        {
            bunch
                .Add(ToyShapes.Rod(0.005f, new(0, 0.15f, 0), place), Rubber, outlined: false)
                .Add(ToyShapes.Ball, color, place, new(0, 0, -place.X * 70), new(0.3f, 0.36f, 0.3f))
                .Add(ToyShapes.Bead, color, place - new Vector3(place.X / 4, 0.185f, 0), scale: new(0.05f));
        }
        return bunch;
    }

    private static Model BuildCrate()
    {
        // The core and both bands share this turn; a box left out of it would cut through the
        // others.
        var turn = new Vector3(0, -22, 0);
        var crate = new Model().Add(ToyShapes.Box(0.46f, 0.28f, 0.32f, 0.02f), Walnut, new(0, 0.14f, 0), turn);
        // The bands stand out around the darker core. They cover heights 0.0125 to 0.1275 and
        // 0.1625 to 0.2775, so a strip of core 0.035 high shows between them.
        foreach (var y in (float[])[0.07f, 0.22f])
            crate.Add(ToyShapes.Box(0.54f, 0.115f, 0.4f, 0.025f), Wood, new(0, y, 0), turn);
        // The lower tomatoes reach down to about 0.248, below the core's top at 0.28, so they look
        // settled in rather than balanced on the lid.
        foreach (
            var tomato in (Vector3[])[new(-0.12f, 0.33f, -0.12f), new(0.05f, 0.33f, -0.08f), new(-0.08f, 0.42f, 0.02f)]
        )
        {
            crate
                .Add(ToyShapes.Ball, Red, tomato, scale: new(0.19f, 0.165f, 0.19f))
                .Add(ToyShapes.Bead, DeepLeaf, tomato + new Vector3(0, 0.08f, -0.01f), scale: new(0.08f, 0.03f, 0.08f));
        }
        // The cap repeats the tilt of the long purple ball and sits 0.15 from its centre along
        // that tilt, just within the half length of 0.16. Moving or tilting one requires the same
        // for the other.
        return crate
            .Add(ToyShapes.Ball, Purple, new(0.16f, 0.4f, 0.06f), new(0, 0, -22), new(0.16f, 0.32f, 0.16f))
            .Add(ToyShapes.Bead, Leaf, new(0.215f, 0.54f, 0.06f), new(0, 0, -22), new(0.1f, 0.07f, 0.1f));
    }

    private static Model BuildParasol()
    {
        // An even number keeps the two colours alternating all the way round; with an odd one the
        // first and last panels would match.
        const int Panels = 8;
        // Pucks are placed by their base: the table top starts at 0.36 and is 0.05 thick, so the
        // pink one stands on it at 0.41.
        var table = new Model()
            .Add(ToyShapes.Puck(0.15f, 0.05f, 12), Steel)
            .Add(ToyShapes.Rod(0.018f, default, new(0, 1.12f, 0)), Steel)
            .Add(ToyShapes.Puck(0.3f, 0.05f), Wood, new(0, 0.36f, 0))
            .Add(ToyShapes.Puck(0.045f, 0.13f, 10), Pink, new(-0.14f, 0.41f, -0.08f))
            .Add(ToyShapes.Bead, Gold, new(0, 1.14f, 0), scale: new(0.07f));
        // Eight panels give steps of 45 degrees. The same angle places a panel around the pole
        // and, negated, turns it to face outwards, while -28 gives the canopy its slope.
        for (var i = 0; i < Panels; i++)
        {
            var angle = 360f * i / Panels;
            table.Add(
                ToyShapes.Ball,
                i % 2 == 0 ? Teal : Cream,
                ToyShapes.Around(angle, 0.2f, 0.98f),
                new(-28, -angle, 0),
                new(0.25f, 0.1f, 0.48f)
            );
        }
        return table;
    }

    /// <summary>
    /// One outline makes foot, post and collar. The globe spans 0.81 to 1.11, so its bottom sinks
    /// into the collar at 0.84 and its top into the hat at 1.05, leaving no gaps.
    /// </summary>
    private static Model BuildLantern() =>
        new Model()
            .Add(
                ToyShapes.Turned(
                    0.03f,
                    14,
                    new(0, 0),
                    new(0.15f, 0),
                    new(0.14f, 0.07f),
                    new(0.05f, 0.14f),
                    new(0.03f, 0.3f),
                    new(0.03f, 0.78f),
                    new(0.1f, 0.84f),
                    new(0, 0.84f)
                ),
                Rubber
            )
            .Add(ToyShapes.Ball, Lamp, new(0, 0.96f, 0), scale: new(0.28f, 0.3f, 0.28f))
            .Add(
                ToyShapes.Turned(0.02f, 14, new(0, 0), new(0.18f, 0), new(0.04f, 0.11f), new(0, 0.17f)),
                Rubber,
                new(0, 1.05f, 0)
            )
            .Add(Shapes.Torus(0.06f, 0.05f, 12), Gold, new(0, 0.5f, 0));
}
