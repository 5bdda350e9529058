/*
 * Builds a scene in three parts, each on a layer of its own: a grid of drifting sprites, a turning
 * truck, and text with an order counter. Build adds them in turn, and BuildSprites can also be
 * called alone. AddCamera gives each layer a camera that draws only that layer, and the camera's
 * depth follows the layer number. The motion comes from small components that work out their pose
 * from the time in each update.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Bench;

/// <summary>A little of everything that the engine draws: drifting sprites, a lit model and outlined text.</summary>
public static class SampleScene
{
    public const int SpriteCount = 200;

    private const int SpriteLayer = 0;
    private const int ModelLayer = 1;
    private const int TextLayer = 2;

    private static readonly string[] Pieces = ["tomato", "muffin", "basil", "cheese", "aubergine"];

    public static void Build()
    {
        BuildSprites();
        BuildModel();
        BuildText();
    }

    public static void BuildSprites()
    {
        AddCamera(
            SpriteLayer,
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 7.5f,
                Clear = ClearFlags.All,
                BackgroundColor = Color.Hex(0x8ED8F8),
            }
        );
        // Only the camera above is told to clear everything. The other two leave Clear at its
        // default.
        var root = new SceneObject("Pieces");
        for (var i = 0; i < SpriteCount; i++)
        {
            // Ten columns and twenty rows: i = 23 is column 3 of row 2, which gives x = 2.7 - 4.05
            // = -1.35 and y = 1.56 - 7.4 = -5.84. The integer division must come before the
            // product with 0.78, or the rows would slope.
            var piece = root.AddChild("Piece", new Vector3(i % 10 * 0.9f - 4.05f, i / 10 * 0.78f - 7.4f, 0));
            // Ten is a multiple of the five pieces, so without a shift each column would show one
            // kind. Adding two per row staggers them: i = 23 gives (23 + 4) % 5 = 2, which is
            // basil.
            piece.Add(
                new SpriteRenderer
                {
                    Sprite = Sprite.Get($"board/pieces/{Pieces[(i + i / 10 * 2) % Pieces.Length]}"),
                    Size = new(0.6f),
                }
            );
            piece.Add(new Drifter { Phase = i * 0.7f });
        }
    }

    private static void BuildModel()
    {
        AddCamera(ModelLayer, new Camera { FieldOfView = 26, Viewport = new Rect(0, 0.28f, 1, 0.44f) });
        var truck = new SceneObject("Truck") { Layer = ModelLayer };
        truck.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        ToyTruck.Build().AttachTo(truck);
        truck.Add<Turntable>();
    }

    private static void BuildText()
    {
        AddCamera(TextLayer, new Camera { Orthographic = true, OrthographicSize = 7.5f });
        var cocoa = Color.Hex(0x5B3420);
        // A base for two labels. Each takes a copy through a with expression, so its own changes
        // do not reach the other.
        var heading = new TextStyle(Font.Heading, 2)
        {
            OutlineWidth = 0.09f,
            OutlineColor = cocoa,
            ShadowColor = cocoa,
        };
        var hint = new TextStyle(Font.Body, 0.5f)
        {
            Color = cocoa,
            OutlineWidth = 0.17f,
            OutlineColor = Color.White,
            Wrap = true,
        };

        AddText(5.2f, "Pellum", heading with { BottomColor = Color.Hex(0xFFC72C) });
        AddText(-6.2f, "Tap anywhere to take an order: every <color=#EE4B43>tomato</color> counts!", hint);
        // OrderCounter looks for a TextRenderer on its own object and overwrites its text, so it
        // must sit on the label itself. That is why AddText returns the label.
        AddText(-4.6f, "Orders: 0", heading with { Size = 1 }).Add<OrderCounter>();
    }

    /// <summary>
    /// The layer serves twice: as the depth, and as the one bit set in the culling mask. Layer 2
    /// gives depth 2 and mask 4. Objects must carry the same layer number to be seen by this
    /// camera.
    /// </summary>
    private static void AddCamera(int layer, Camera camera)
    {
        (camera.Depth, camera.CullingMask) = (layer, 1 << layer);
        new SceneObject("Camera").Add(camera).Transform.LocalPosition = new Vector3(0, 0, -10);
    }

    private static SceneObject AddText(float y, string text, TextStyle style)
    {
        var label = new SceneObject("Label") { Layer = TextLayer };
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        label.Add(
            new TextRenderer
            {
                Text = text,
                Style = style,
                Size = new Vector2(7, 2),
            }
        );
        return label;
    }

    private sealed class Drifter : Component
    {
        private Vector3 home;

        public float Phase { get; init; }

        /// <summary>
        /// Taken once, when the piece already has its place in the grid. Each update offsets from
        /// here and not from the last position, so errors do not pile up.
        /// </summary>
        protected override void OnStart() => home = Transform.LocalPosition;

        protected override void OnUpdate()
        {
            // The piece circles its home at a radius of 0.1 and tilts by up to 15 either way. The
            // factor 2 makes one round last pi, about 3.14, on the clock of Time.Now. Phase sets
            // neighbours 0.7 radians apart, so they do not move as one.
            var (sin, cos) = MathF.SinCos(2 * Time.Now + Phase);
            Transform.LocalPosition = home + new Vector3(cos, sin, 0) * 0.1f;
            Transform.LocalEulerAngles = new Vector3(0, 0, 15 * sin);
        }
    }

    private sealed class Turntable : Component
    {
        /// <summary>
        /// The angle is worked out afresh from the time, so it swings between -28 and 28 and does
        /// not depend on the frame rate.
        /// </summary>
        protected override void OnUpdate() =>
            Transform.LocalRotation = Rotations.Euler(-14, 0, 0) * Rotations.Euler(0, -28 * MathF.Sin(Time.Now), 0);
    }
}
