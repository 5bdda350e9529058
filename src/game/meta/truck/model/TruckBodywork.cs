/*
 * Builds the models of one truck design from the surfaces that its TruckShell supplies and from
 * small turned, boxed and bent shapes. Of is the only way in: it makes a design's bodywork on
 * first use and hands out the same one afterwards. The constructor fills Trim step by step, while
 * the cup, awning and axle get models of their own, so that they can be placed, moved or hidden
 * apart from the body. The nose points to -x and the hatch side to -z, which is why most offsets
 * outwards are negative.
 */
using static Pellum.MetaGame.TruckLayout;
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>The meshes of one vehicle. They are made once, and shared by every truck of its design.</summary>
internal sealed class TruckBodywork
{
    public static readonly Vector3 ChimneyTop = new(1.85f, RoofTop + 0.55f, -0.3f);

    private const int AwningStripes = 9;
    /// <summary>
    /// The z of the hatch side's face. Subtracting from it moves a thing outwards.
    /// </summary>
    private const float Side = -HalfWidth;

    /// <summary>
    /// Entries are never removed, so a design's meshes stay for as long as the program runs.
    /// </summary>
    private static readonly Dictionary<TruckDesign, TruckBodywork> Made = [];
    private static readonly Color Seam = Color.Hex(0x8A4A50);
    private static readonly Color RoofShade = Color.Hex(0xF4E2CA);

    private readonly TruckDesign design;
    private readonly TruckShell shell;

    /// <summary>
    /// The shell has to be set first, since the steps below cut their surfaces from it. The models
    /// already exist by then, as property initialisers run before this body.
    /// </summary>
    private TruckBodywork(TruckDesign design)
    {
        (this.design, shell) = (design, new(design));
        Paintwork = shell
            .Band(Sill, 0.45f, 0.52f, 0.64f, 0.9f, 1.2f, 1.35f, 1.44f, Waist)
            .Shaded(new(Grey(0.26f), Grey(0.72f)));
        // Lifted by 0.01 so that the sheet does not lie in the same surface as the paintwork and
        // flicker.
        StickerSheet = shell.SideSheet(new(0.12f, 0.82f), new(0.6f)).Raised(0.01f);
        AddUpperBody();
        AddNose();
        AddSide();
        AddHatch();
        BuildAwning();
        BuildAxle();
    }

    /// <summary>The lower body, in greys.</summary>
    public Mesh Paintwork { get; }

    public Mesh StickerSheet { get; }

    /// <summary>Everything on the body that never changes or moves.</summary>
    public Model Trim { get; } = new();

    /// <summary>It hangs from its origin.</summary>
    public Model Awning { get; } = new() { BodyGradient = 0.25f };

    /// <summary>The story's cup, standing on the dashboard behind the windscreen.</summary>
    public Model DashboardCup { get; } = new() { BodyGradient = 0 };

    /// <summary>Two wheels, around their origin.</summary>
    public Model Axle { get; } = new() { BodyGradient = 0 };

    /// <summary>
    /// All callers with an equal design get the same object, so a change to one of its models
    /// reaches every truck that uses it.
    /// </summary>
    public static TruckBodywork Of(TruckDesign design) =>
        Made.GetValueOrDefault(design) ?? (Made[design] = new(design));

    private static Color Grey(float shade) => new(shade, shade, shade);

    private void AddUpperBody()
    {
        const float Line = 0.022f;
        const float Gutter = HatchTop + 0.1f;
        var gradient = Trim.BodyGradient;
        // The gradient is off for the bands and the roof, which bring their own shading. It is put
        // back below for everything that is added to Trim later.
        Trim.BodyGradient = 0;
        // Each band starts where the one before ends, so the belt has no gaps: a dark seam of
        // 0.022, the belt itself, and another seam up to the hatch.
        Trim.Add(shell.Band(Waist, Waist + Line), design.Belt * Seam)
            .Add(shell.Band(Waist + Line, HatchBottom - Line), design.Belt)
            .Add(shell.Band(HatchBottom - Line, HatchBottom), design.Belt * Seam)
            .Add(shell.AroundHatch().Shaded(new(RoofShade, Color.White)), design.Roof)
            .Add(shell.Roof().Shaded(new((0, Color.White), (0.4f, RoofShade), (1, Color.White))), design.Roof)
            .Add(
                shell.Band(Gutter, Gutter + 0.035f).Raised(0.012f),
                design.Roof * RoofShade * RoofShade * RoofShade,
                outlined: false
            )
            .Add(shell.Band(Gutter + 0.035f, Gutter + 0.075f).Raised(0.012f), Color.White, outlined: false);
        Trim.BodyGradient = gradient;

        // The pipe starts 0.66 below the top and is 0.6 long, so its foot is sunk 0.11 into the
        // roof. The cap begins 0.12 below the top and so overlaps the pipe's end by 0.06.
        Trim.Add(ToyShapes.Puck(0.11f, 0.6f, 12), Steel, ChimneyTop - new Vector3(0, 0.66f, 0))
            .Add(
                ToyShapes.Turned(0.06f, 14, new(0, 0), new(0.27f, 0), new(0.13f, 0.15f), new(0, 0.19f)),
                Steel,
                ChimneyTop - new Vector3(0, 0.12f, 0)
            );
    }

    private void AddNose()
    {
        var (windscreen, grille) = (Sprite.Get("truck/windscreen"), Sprite.Get(design.Grille));
        Trim.AddDecalSheet(windscreen, shell.NoseSheet(2.3f, windscreen.WorldSize))
            .AddDecalSheet(grille, shell.NoseSheet(1.08f, grille.WorldSize));
        var cup = Sprite.Get("truck/dashboard-cup");
        // At the windscreen's height but 0.004 off the surface, so it shows in front of the glass.
        // It stays out of Trim because it is shown only once the cup is won.
        DashboardCup.AddDecalSheet(cup, shell.NoseSheet(2.3f, cup.WorldSize).Raised(0.004f));

        var rim = ToyShapes.Turned(0.04f, 16, new(0.18f, -0.16f), new(0.235f, 0.11f), new(0.1f, 0.11f));
        // Side is -1 or 1. Multiplying each z by it mirrors the parts, so both halves of the nose
        // share these numbers.
        foreach (var side in (float[])[-1, 1])
        {
            var lamp = shell.OnNose(side * 0.72f, design.LampHeight) + new Vector3(0.01f, 0, 0);
            var blinker = shell.OnNose(side * 0.72f, design.LampHeight - 0.35f);
            // The mirror stands 0.3 outside its point on the nose. Its arm runs 0.34 back inwards,
            // so the end is buried in the body.
            var mirror = shell.OnNose(side * (HalfWidth - 0.03f), 1.8f) + new Vector3(-0.08f, 0.3f, side * 0.3f);
            Trim.Add(rim, Steel, lamp, ToyShapes.ToNose)
                .Add(
                    ToyShapes.Dome(0.175f, 0.1f),
                    Lamp,
                    lamp - new Vector3(0.11f, 0, 0),
                    ToyShapes.ToNose,
                    outlined: false
                )
                .Add(ToyShapes.Box(0.2f, 0.11f, 0.24f, 0.05f), Orange, blinker)
                .Add(
                    ToyShapes.Rod(0.028f, new(0.1f, -0.36f, -side * 0.34f), new(0, -0.3f, -side * 0.05f), Vector3.Zero),
                    Steel,
                    mirror
                )
                .Add(ToyShapes.Box(0.14f, 0.42f, 0.24f, 0.07f), design.Belt, mirror);
        }
        AddBumper();
    }

    private void AddBumper()
    {
        const float Height = 0.55f;
        var x = shell.OnNose(0, 0.7f).X - 0.1f;
        // The ends lie 0.03 further back than the corner radius, which leaves room to round the
        // corners in full.
        var (back, side) = (x + design.NoseRadius + 0.03f, HalfWidth + 0.06f);
        var path = Contours.Rounded(
            [new(back, -side), new(x, -side), new(x, side), new(back, side)],
            design.NoseRadius,
            closed: false
        );
        var plate = Sprite.Get("truck/plate");
        // The path is drawn in plan, so its second coordinate becomes z. The rear bar bends only
        // round the hatch side's corner and stops at z = 1. The plate sits 0.135 ahead of the
        // front bar's middle, just clear of its radius of 0.125.
        Trim.Add(ToyShapes.Rod(0.125f, [.. path.Select(point => new Vector3(point.X, Height, point.Y))]), Steel)
            .Add(
                ToyShapes.Rod(
                    0.11f,
                    new(2.3f, 0, -side),
                    new(2.5f, 0, 0.1f - side),
                    new(2.58f, 0, -0.8f),
                    new(2.58f, 0, 1)
                ),
                Steel,
                new(0, Height, 0)
            )
            .AddDecal(plate, new Vector3(x - 0.135f, Height, 0), new(0, 90, 0));
    }

    private void AddSide()
    {
        AddOnSide("truck/door", -1.06f, 1.8f);
        AddOnSide("truck/lettering", HatchMiddle - 0.08f, 1.28f);

        // One arch serves both wheels. It is 0.14 wider than the wheel and runs 3 degrees past
        // level at each end.
        var fender = ToyShapes.Rod(
            0.065f,
            [.. Contours.Arc(default, WheelRadius + 0.14f, -3, 183, 12).Select(point => point.WithZ())]
        );
        foreach (var axle in (float[])[FrontAxle, RearAxle])
        {
            Trim.AddDecal(Sprite.Get("truck/wheel-well"), new Vector3(axle, WheelRadius + 0.3f, Side - 0.02f))
                .Add(fender, design.Fender, new(axle, WheelRadius + 0.02f, Side - 0.1f), scale: new(1, 1, 1.3f));
        }
    }

    /// <summary>
    /// Taking the size from the sprite keeps the decal in its drawn proportions.
    /// </summary>
    private void AddOnSide(string decal, float x, float y)
    {
        var sprite = Sprite.Get(decal);
        Trim.AddDecalSheet(sprite, shell.SideSheet(new(x, y), sprite.WorldSize));
    }

    private void AddHatch()
    {
        // The rail reaches 0.14 past the hatch on each side, which also covers the posts.
        const float Reach = HatchWidth / 2 + 0.14f;
        var post = ToyShapes.Box(0.09f, HatchTop - HatchBottom, 0.16f, 0.03f);
        foreach (var x in (float[])[HatchLeft - 0.03f, HatchRight + 0.03f])
            Trim.Add(post, Walnut, new(x, (HatchTop + HatchBottom) / 2, Side - 0.03f));
        Trim.Add(
            ToyShapes.Rod(0.06f, new(-Reach, 0, 0), new(Reach, 0, 0)),
            Steel,
            TruckModel.AwningHinge + new Vector3(0, 0.03f, 0)
        );
    }

    private void BuildAwning()
    {
        // The stripes share the hatch's width plus 0.2, so the awning overhangs it by 0.1 on each
        // side.
        const float Stripe = (HatchWidth + 0.2f) / AwningStripes;
        const float Hem = -0.3f;
        const float Reach = 0.5f;
        // A side view, with x outwards and y up: along the top from the hinge to the hem, then
        // back underneath.
        Vector2[] slope =
        [
            new(0, 0.02f),
            new(0.24f, -0.04f),
            new(0.43f, -0.15f),
            new(Reach + 0.02f, Hem),
            new(0.05f, -0.2f),
        ];
        Vector2[] flap =
        [
            new(-Stripe / 2, 0.03f),
            .. Contours.Arc(new(0, -0.02f), Stripe / 2, 180, 360),
            new(Stripe / 2, 0.03f),
        ];
        // Vertices above y = 0 lose their outline, so no line is drawn where a scallop meets the
        // cloth.
        var (cloth, scallop) = (
            Shapes.Extrude(slope, Stripe),
            Shapes
                .Extrude(flap, 0.03f)
                .Reshaped(vertex => vertex.Position.Y > 0 ? vertex with { Outline = default } : vertex)
        );
        for (var i = 0; i < AwningStripes; i++)
        {
            // The middle stripe, i = 4, lies at x = 0 and the outer ones at 4 stripes to either
            // side. An odd count gives both ends the design's colour.
            var (x, color) = ((i - (AwningStripes - 1) / 2f) * Stripe, i % 2 == 0 ? design.Awning : Cream);
            Awning
                .Add(cloth, color, new(x, 0, 0), new(0, 90, 0), outlined: false)
                .Add(scallop, color, new(x, Hem, -Reach));
        }

        // One lining under all the stripes carries the outline, which would otherwise break through between them.
        Awning.Add(cloth, design.Awning, new(0, -0.008f, 0.008f), new(0, 90, 0), new(0.97f, 1, AwningStripes - 0.03f));
    }

    private void BuildAxle()
    {
        // The near tyre is centred on -Out and carries all the detail. The far one is a plain
        // puck, 0.1 high and stretched four times, which makes it 0.4 thick like the near one.
        const float Out = HalfWidth - 0.04f;
        Vector2[] tread =
        [
            new(WheelRadius - 0.1f, -0.2f),
            new(WheelRadius, -0.2f),
            new(WheelRadius, 0.2f),
            new(0.2f, 0.2f),
        ];
        Axle.Add(ToyShapes.Turned(0.12f, 22, tread), Rubber, new(0, 0, -Out), ToyShapes.ToFront)
            .Add(ToyShapes.Puck(WheelRadius, 0.1f, 14), Rubber, new(0, 0, Out - 0.3f), ToyShapes.ToFront, new(1, 4, 1));

        (Mesh Shape, Color Color)[] layers =
        [
            (ToyShapes.Disc(0.28f), Cream),
            (ToyShapes.Disc(0.195f), design.Hub * Seam),
            (ToyShapes.Dome(0.175f, 0.05f), design.Hub),
            (ToyShapes.Dome(0.08f, 0.11f, 10), Steel),
        ];
        // The tyre ends 0.2 from its middle, so the face lies 0.005 in front of it. Each further
        // layer is 0.003 nearer the viewer, which keeps the flat discs from fighting over the same
        // depth.
        var face = new Vector3(0, 0, -Out - 0.205f);
        foreach (var (i, layer) in layers.Index())
            Axle.Add(layer.Shape, layer.Color, face - Vector3.UnitZ * (i * 0.003f), ToyShapes.ToFront, outlined: false);
        // The bolts lie on the cream disc, between the hub's edge at 0.195 and the rim at 0.28.
        foreach (var bolt in Contours.Circle(0.237f, 5))
            Axle.Add(ToyShapes.Disc(0.02f, 6), Rubber, face + bolt.WithZ(-0.003f), ToyShapes.ToFront, outlined: false);
    }
}
