/*
 * Builds the garage scene as a template that is found by its key. Initialising Key registers Build
 * with Assets, so nobody has to call a set-up method first. Build puts the backdrop picture, two
 * swinging lamps and drifting dust into one depth layer, sorted in that order from FirstOrder up,
 * then adds the atmosphere. Last, it ties the garage to the truck through an injection context.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Dorvik's garage, which stands in for the street while the truck is being customised.</summary>
public static class Garage
{
    private const int FirstOrder = -1000;

    private static readonly Color Lamplight = new(1.06f, 1.02f, 0.95f);
    private static readonly Color Walls = new(0.07f, 0.02f, -0.04f);
    private static readonly Color Floor = new(0f, 0f, 0.02f);

    private static readonly Clip Swing = new Clip("swing").Looping().Rotate(ClipKey.Wave(1.6, seconds: 3.6));

    private static readonly ParticleRecipe Dust = new("board/fx/dot")
    {
        Looping = true,
        Prewarm = true,
        Rate = 3,
        Life = (4, 6),
        Speed = (0.05, 0.15),
        Angle = (0, 360),
        Size = (0.04, 0.09),
        SizeOverLife = OverLife.Swell,
        Color = Palette.Truck.Lamp.WithAlpha(0.8f),
        Shape = EmitterShape.Box(8, 5),
    };

    /// <summary>The key of its template, which is registered by the time that this is read.</summary>
    public static string Key { get; } = Register("Garage");

    private static string Register(string key)
    {
        Assets.Register(key, new Template(key, Build));
        return key;
    }

    private static void Build(SceneObject root)
    {
        var backdrop = root.AddChild("Backdrop").Add<StreetBackdrop>();
        var room = backdrop.AddDepth("Room", lag: 0);
        // Bleed is added once for each side, and the division turns pixels into world units.
        var size =
            new Vector2(Screen.ReferenceWidth + 2 * StreetBackdrop.Bleed, Screen.ReferenceHeight)
            / StreetBackdrop.PixelsPerUnit;
        room.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.Get("garage/backdrop"),
                Size = size,
                SortingOrder = FirstOrder,
            }
        );
        foreach (var x in (float[])[170, 930])
        {
            var lamp = room.AddChild("Lamp", StreetBackdrop.At(x, -10));
            lamp.Add(new SpriteRenderer { Sprite = Sprite.Get("garage/lamp"), SortingOrder = FirstOrder + 1 });
            lamp.AddAutoClip(Swing);
        }
        room.AddChild("Dust", StreetBackdrop.At(540, 520)).AddParticles(Dust, FirstOrder + 2);
        Atmosphere.AddTo(root, backdrop, [StreetMood.Bounce(Walls, Floor)], Lamplight);

        // The controller is looked up once, while the garage is built. Without one the scenery
        // still stands, but there is no editor context, and a controller that comes later is not
        // picked up.
        if (Scenes.FindOfType<TruckController>() is { } truckController)
            root.Add(new TruckEditorContext(truckController));
    }
}
