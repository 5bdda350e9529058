using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>The light of a time of day. The street is painted for it already, so all of this is a light touch.</summary>
/// <param name="SkyTint">For the clouds and the birds.</param>
/// <param name="SkyLight">What the sky adds to the shade on the truck, or takes from it.</param>
/// <param name="GroundLight">The same from below.</param>
internal sealed record StreetMood(
    Lazy<Texture2D> Grade,
    Color Zenith,
    Color Haze,
    Color SkyTint,
    Color Sunlight,
    Color SkyLight,
    Color GroundLight
)
{
    private const float HazeStart = TruckStage.BackdropDistance;
    private const float HazeDensity = 0.075f;
    private const float HazeFalloff = 0.6f;

    private static readonly StreetMood Day = new(
        new(() => ColorGradeStrip.Create("Day", Color.Hex(0xFAF8FF), Color.Hex(0xFFFEFA), 1.06f, 1.02f)),
        Zenith: Color.Hex(0x3FA8F4),
        Haze: Color.Hex(0xE4F4FF),
        SkyTint: Color.White,
        Sunlight: new(1.06f, 1.04f, 1f),
        SkyLight: new(-0.01f, 0.02f, 0.05f),
        GroundLight: new(0.05f, 0.02f, -0.03f)
    );

    private static readonly StreetMood Sunset = new(
        new(() => ColorGradeStrip.Create("Sunset", Color.Hex(0xF6ECFF), Color.Hex(0xFFF8EE), 1.08f, 1.03f)),
        Zenith: Color.Hex(0xD878B8),
        Haze: Color.Hex(0xFFD4A0),
        SkyTint: Color.Hex(0xFFDFD0),
        Sunlight: new(1.16f, 0.98f, 0.82f),
        SkyLight: new(0.01f, -0.02f, 0.1f),
        GroundLight: new(0.06f, 0f, 0f)
    );

    private static readonly StreetMood Night = new(
        new(() => ColorGradeStrip.Create("Night", Color.Hex(0xE8EAFF), Color.Hex(0xF8F4FF), 1.08f, 1.03f)),
        Zenith: Color.Hex(0x181458),
        Haze: Color.Hex(0x7A54C4),
        SkyTint: Color.Hex(0x8488C4),
        Sunlight: new(0.92f, 0.9f, 1.04f),
        SkyLight: new(-0.08f, -0.05f, 0.1f),
        GroundLight: new(0.04f, -0.05f, 0.06f)
    );

    private Texture2D Panorama => field ??= Sky.FromGradient(new Gradient((0.48f, Haze), (0.56f, Zenith)));

    public static StreetMood Of(StreetLight light) =>
        light switch
        {
            StreetLight.Sunset => Sunset,
            StreetLight.Night => Night,
            _ => Day,
        };

    /// <summary>Light from the surroundings, on top of the shade that the truck is painted with.</summary>
    public static EnvironmentLightComponent Bounce(Color above, Color below) =>
        new()
        {
            Probe =
            {
                Override = SphericalHarmonics.Project(direction =>
                    Color.Lerp(above, below, 0.35f - 0.35f * direction.Y).ToVector().AsVector3()
                ),
            },
        };

    /// <summary>The settings of a street's volume.</summary>
    public VolumeComponent[] Looks() =>
        [
            new SkyComponent { Sky = { Override = Panorama } },
            Bounce(SkyLight, GroundLight),
            new FogPrimaryComponent
            {
                Color = { Override = Haze },
                DirectionalColor = { Override = Haze },
                Start = { Override = HazeStart },
                Density = { Override = HazeDensity },
                Falloff = { Override = HazeFalloff },
            },
            new ColorGradeComponent { LookupTexture = { Override = Grade.Value } },
        ];
}
