using Pellum.Level;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The props and the camera work that the street's films share.</summary>
internal static class StreetStagecraft
{
    /// <summary>Nearer than the truck, and behind those who stand on the pavement.</summary>
    private const float SheetDistance = 11.5f;

    private static readonly float LandingFocalLength = new VirtualCamera
    {
        FieldOfView = TruckStage.FieldOfView,
    }.FocalLength;

    private static readonly AnimatedProperty ShiftX = AnimatedProperty.Of<VirtualCamera>(
        camera => camera.LensShift.X,
        (camera, x) => camera.LensShift = camera.LensShift with { X = x }
    );

    private static readonly AnimatedProperty ShiftY = AnimatedProperty.Of<VirtualCamera>(
        camera => camera.LensShift.Y,
        (camera, y) => camera.LensShift = camera.LensShift with { Y = y }
    );

    private static readonly ParticleRecipe Dust = new("board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3")
    {
        Burst = 26,
        Shape = EmitterShape.Box(6.5f, 3.5f),
        Life = (0.5, 0.9),
        Speed = (0.5, 2),
        Angle = (0, 360),
        Size = (2, 3.2),
        Spin = (-60, 60),
        SizeOverLife = OverLife.Pop,
        AlphaOverLife = OverLife.LateDecay,
        Color = Color.Hex(0xFFF4DC),
    };

    private static readonly ParticleRecipe Sparks = new("board/fx/star-gold", "board/fx/smoke-1")
    {
        Looping = true,
        Rate = 14,
        Shape = EmitterShape.Box(6f, 3f),
        Life = (0.4, 0.7),
        Speed = (2, 5),
        Angle = (30, 150),
        Gravity = 8,
        Size = (0.4, 0.9),
        Spin = (-300, 300),
        SizeOverLife = OverLife.Pop,
    };

    /// <summary>The truck under its dust sheet, standing where the real one does.</summary>
    public static SceneObject AddCoveredTruck(SceneObject parent)
    {
        var truck = parent.AddChild("DummyTruck");
        TruckStage.Place(truck.Transform, 540, 1230, SheetDistance);
        truck.AddChild("Sheet").Add(new SpriteRenderer { Sprite = Sprite.Get("story/sets/covered-truck") });
        truck.AddChild("Dust", new(0, 2.8f, -0.1f)).Hidden().AddParticles(Dust);
        truck.AddChild("Sparks", new(0, 2.8f, -0.1f)).Hidden().AddParticles(Sparks);
        truck.SetLayerRecursively(PellumLayers.BattlefieldLayer);
        return truck;
    }

    /// <summary>The sheet shudders and is whisked away in a cloud of dust.</summary>
    public static Clip Unveil(this Clip clip, double at) =>
        clip.On("Sheet")
            .Squash((at - 0.3, 1), (at, 0.88), (at + 0.2, 1.2))
            .Y((at, 0), (at + 0.5, 12, Ease.InQuad))
            .Rotate((at, 0), (at + 0.5, -16))
            .Alpha((at + 0.25, 1), (at + 0.5, 0))
            .On("Dust")
            .Active((0, false), (at, true), (at + 1, false));

    /// <summary>Enlarges the landing view around one pixel after another, never showing what lies outside it.</summary>
    public static ClipTrack Zooms(params (double Time, float X, float Y, float Zoom)[] shots) =>
        new ClipTrack().Play(
            0,
            new Clip("zooms")
                .FocalLength(Keys(shots, shot => LandingFocalLength * shot.Zoom))
                .Animate(ShiftX, Keys(shots, shot => TruckStage.ShiftTo(shot.X, shot.Y, shot.Zoom).X))
                .Animate(ShiftY, Keys(shots, shot => TruckStage.ShiftTo(shot.X, shot.Y, shot.Zoom).Y))
        );

    /// <summary>Adds the fade from the morning's card to a film's titles.</summary>
    public static Clip Dawning(this Clip titles, double at) =>
        titles.On(Intertitles.Card).Alpha((at, 1), (at + 0.6, 0)).Active((0, true), (at + 0.6, false));

    public static SignalTrack Signals(double length) =>
        new SignalTrack(part: null).Signal(0, StreetFilm.Started).Signal(length, StreetFilm.Done);

    /// <summary>Plays on what the film lays over the picture.</summary>
    public static ClipTrack Titles(Clip clip) => new ClipTrack("").Play(0, clip);

    /// <summary>It bursts when a clip switches "Confetti" on.</summary>
    public static void AddConfetti(Component screen) =>
        screen.AddRect("Confetti").At(0f, 250f).Hidden().SceneObject.AddParticles(Showcases.Confetti);

    private static ClipKey[] Keys(
        (double Time, float X, float Y, float Zoom)[] shots,
        Func<(double Time, float X, float Y, float Zoom), float> value
    ) => Array.ConvertAll(shots, shot => new ClipKey((float)shot.Time, value(shot)));
}
