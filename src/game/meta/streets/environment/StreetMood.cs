using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>How a time of day colours what is not painted for it: the truck and its people, the clouds and the birds.</summary>
/// <param name="Grade">None by day, which everything is drawn for.</param>
internal sealed record StreetMood(Lazy<Texture2D>? Grade, Color SkyTint)
{
    private static readonly StreetMood Day = new(null, Color.White);

    private static readonly StreetMood Sunset = new(
        new(() => ColorGradeStrip.Create("Sunset", Color.Hex(0xF4E4FF), Color.Hex(0xFFEEDA), saturation: 1.05f)),
        Color.Hex(0xFFDFD0)
    );

    private static readonly StreetMood Night = new(
        new(() => ColorGradeStrip.Create("Night", Color.Hex(0xE4E6FF), Color.Hex(0xE2DEF6))),
        Color.Hex(0x8488C4)
    );

    public static StreetMood Of(StreetLight light) =>
        light switch
        {
            StreetLight.Sunset => Sunset,
            StreetLight.Night => Night,
            _ => Day,
        };

    public void AddTo(SceneObject street)
    {
        if (Grade is not null)
            street.Add(new Volume(new ColorGradeComponent { LookupTexture = { Override = Grade.Value } }));
    }
}
