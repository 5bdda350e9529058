/*
 * Builds a small test scene in code and shows the chosen rendering effects on it. The constructor
 * does all the building: it switches the renderer's features, places camera and sun, puts the
 * matching settings into one volume, then adds ground, houses, truck, crate and sign under a
 * single root object. A caller may change the volume's weight afterwards, and calls Arrive before
 * saving a frame, because motion blur needs earlier frames with the camera elsewhere.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Rendering;

namespace Pellum.Bench;

/// <summary>A truck on a street that runs into the distance, under a volume with the chosen effects.</summary>
public sealed class SunnyStreet
{
    /// <summary>
    /// The camera's distance along z from the truck's place, shared with the effects: focus lies at
    /// 11 and fog starts at 14, so both follow when the camera is moved back.
    /// </summary>
    private const float TruckDistance = 11;
    private const float DollySpeed = 12;
    private const int Houses = 9;

    private static readonly uint[] HouseColors = [0xF6B6A0, 0xFFE3A3, 0xA9DCD0, 0xC9B8EC];

    private readonly SceneObject street = new("Street");
    private readonly StreetEffects effects;

    /// <summary>
    /// Property initialisers run before this body, so CratePaint already exists when AddTruck fills
    /// its table.
    /// </summary>
    public SunnyStreet(StreetEffects effects)
    {
        this.effects = effects;
        // This comes before Find, whose result is used without a null check.
        GameRenderer.Install();
        // Assigned for either value, so a street without the flag turns the feature off instead of
        // leaving it as it was.
        GameRenderer.Find<ShadowMaskRenderFeature>()!.Enabled = effects.HasFlag(StreetEffects.ShadowMask);
        if (effects.HasFlag(StreetEffects.Shadows))
            OnDemandShadows.Render();

        Camera = street
            .AddChild("Camera", new Vector3(-1.5f, 3.2f, -TruckDistance))
            .Add(
                new Camera
                {
                    FieldOfView = 50,
                    Clear = ClearFlags.All,
                    BackgroundColor = Color.Hex(0x8ED8F8),
                }
            );
        Camera.Transform.LookAt(new Vector3(0, 2, 0));
        street.AddChild("Sun").Add(new Light { Shadows = LightShadows.Soft }).Transform.EulerAngles = new Vector3(
            42,
            62,
            0
        );
        // Shadows and ShadowMask have no entry in Looks; they are switched above, outside the
        // volume and its weight.
        Volume = street.Add(
            new Volume([.. Looks().Where(look => effects.HasFlag(look.Effect)).Select(look => look.Settings)])
        );

        AddGround();
        AddHouses();
        AddTruck();
        AddSign();
    }

    public Camera Camera { get; }

    public Volume Volume { get; }

    /// <summary>The material of the crates, which take their colour from a tint table.</summary>
    public Material CratePaint { get; } = LitMaterials.Lit(Color.Grey).Tinted(LUTGenerator.LUTSemantic.Pattern);

    /// <summary>Brings the camera to its place at a steady speed, over a few drawn frames, if motion blur is to show.</summary>
    public void Arrive(Desktop.OffscreenHost host)
    {
        // The distance covered in one frame: at 1/60 s a frame, 12 / 60 = 0.2 units along x.
        var stride = Vector3.UnitX * DollySpeed * host.FrameSeconds;
        for (int frame = 0; effects.HasFlag(StreetEffects.MotionBlur) && frame < 2; frame++)
        {
            // The first pass starts two strides back, so frames are drawn at -2 and -1 strides and
            // the camera ends exactly where the constructor put it. That last position is left for
            // the caller to draw.
            Camera.Transform.Position += frame == 0 ? -2 * stride : Vector3.Zero;
            host.Step();
            host.Draw();
            Camera.Transform.Position += stride;
        }
    }

    /// <summary>
    /// Pairs each volume effect with its settings. The whole array is built on every call, and the
    /// constructor then keeps the entries whose flag is set.
    /// </summary>
    private static (StreetEffects Effect, VolumeComponent Settings)[] Looks()
    {
        // The cream of the first key is also the fog's DirectionalColor; change them together to
        // keep haze and sky matched.
        var sky = new Gradient((0.5f, Color.Hex(0xFFF4DC)), (0.56f, Color.Hex(0xA8E2FA)), (0.7f, Color.Hex(0x4FB4F2)));
        var afternoon = ColorGradeStrip.Create(
            "Afternoon",
            Color.Hex(0xEEE8FF),
            new Color(1.05f, 1.02f, 0.98f),
            saturation: 1.15f,
            contrast: 1.05f
        );
        return
        [
            (StreetEffects.Sky, new SkyComponent { Sky = { Override = Sky.FromGradient(sky) } }),
            (
                StreetEffects.Fog,
                new FogPrimaryComponent
                {
                    Color = { Override = Color.Hex(0xE4F2FA) },
                    DirectionalColor = { Override = Color.Hex(0xFFF4DC) },
                    Start = { Override = TruckDistance + 3 },
                    Density = { Override = 0.17f },
                    Falloff = { Override = 0.45f },
                }
            ),
            (StreetEffects.RimLight, new RimLightComponent { Color = { Override = new Color(1, 0.95f, 0.7f, 2.5f) } }),
            (
                StreetEffects.Vignette,
                new SpatialVignetteVolumeComponent
                {
                    Colour = { Override = Color.Hex(0xE6E0F2) },
                    Range = { Override = 12 },
                }
            ),
            (StreetEffects.Grade, new ColorGradeComponent { LookupTexture = { Override = afternoon } }),
            (
                StreetEffects.DepthOfField,
                new DepthOfFieldComponent
                {
                    FocusDistance = { Override = TruckDistance },
                    Aperture = { Override = 0.2f },
                }
            ),
            (StreetEffects.MotionBlur, new MotionBlurComponent { Intensity = { Override = 1 } }),
        ];
    }

    /// <summary>
    /// The quad is turned 90 degrees about x to lie flat. The two raised strips cover x from 2.6 to
    /// 10.6 and from -11 to -3, which leaves a road 5.6 wide between them.
    /// </summary>
    private void AddGround() =>
        new Model { BodyGradient = 0 }
            .Add(Shapes.Quad(new Vector2(400)), Color.Hex(0x9AA3BC), rotation: new(90, 0, 0))
            .Add(Shapes.RoundedBox(new(8, 0.3f, 200), 0.1f), Color.Hex(0xF3DDB5), new(6.6f, 0, 60))
            .Add(Shapes.RoundedBox(new(8, 0.3f, 200), 0.1f), Color.Hex(0xF3DDB5), new(-7, 0, 60))
            .AttachTo(street, LitMaterials.Lit(Color.White).AsGround());

    private void AddHouses()
    {
        // One model collects all the houses, so they are attached once and share a material.
        var houses = new Model();
        for (int i = 0; i < 2 * Houses; i++)
        {
            // Even numbers stand on the right, odd on the left. The product is taken before the
            // remainder, so heights run 5, 8, 7, 6 and repeat.
            var (side, height) = (i % 2 == 0 ? 1 : -1, 5 + i * 7 % 4);
            // The z values run from 9 to 60. Neighbours on one side are 6 apart and the walls 5
            // deep, which leaves a gap of 1.
            var foot = new Vector3(side * 7, 0, 9 + i * 3);
            houses
                .Add(
                    Shapes.RoundedBox(new(4, height, 5), 0.2f),
                    Color.Hex(HouseColors[i / 2 % 4]),
                    foot with
                    {
                        Y = height / 2f,
                    }
                )
                .Add(Shapes.RoundedBox(new(4.4f, 0.5f, 5.4f), 0.2f), Color.Hex(0xD9785A), foot with { Y = height });
            // Window bands sit at every second unit: a house of height 5 gets two, one of height 8
            // gets four. They are 4.1 wide against walls of 4, so they stick out 0.05 on each side
            // instead of being buried.
            for (int floor = 1; floor < height; floor += 2)
                houses.Add(
                    Shapes.RoundedBox(new(4.1f, 1, 3), 0.1f),
                    Color.Hex(0x7FB8E6),
                    foot with
                    {
                        Y = floor + 0.4f,
                    },
                    outlined: false
                );
        }

        houses.AttachTo(street, LitMaterials.Lit(Color.White).WithOutline(0).Casting(false));
    }

    private void AddTruck()
    {
        var truck = street.AddChild("Truck", new Vector3(-0.2f, 1.3f, 0));
        truck.Transform.LocalEulerAngles = new Vector3(0, -28, 0);
        ToyTruck.Build().AttachTo(truck, LitMaterials.Lit(Color.White));

        var tables = new LUTGenerator(64);
        var paints = new GradientLibrary(
            new GradientPreset(new Gradient(Color.Hex(0xC03020), Color.Hex(0xFFC72C)), "Crust")
        );
        // The table is tied to the crate's material first, then its Pattern part is filled from
        // the gradient. Pattern has to match the semantic CratePaint was tinted with.
        LUTGenerator.UpdateMaterial(CratePaint, tables.CreateTruckLUT());
        tables.UpdateLUT(paints, 0, LUTGenerator.LUTSemantic.Pattern, CratePaint, finalizeTexture: true);
        // Half its 0.7 height is 0.35, so the crate rests on y = 0. It stands nearer to the camera
        // than the focus distance.
        street
            .AddChild("Crate", new Vector3(-1.7f, 0.35f, -4.2f))
            .Add(new MeshRenderer(Shapes.RoundedBox(new(0.7f), 0.12f), CratePaint));
    }

    private void AddSign() =>
        street
            .AddChild("Sign", new Vector3(0.3f, 0.5f, -2.8f))
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprite.Get("board/pieces/aubergine"),
                    SharedMaterial = LitMaterials.Scenery().Casting(),
                }
            );
}
