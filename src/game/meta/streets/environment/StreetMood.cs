using Pellum.Engine;
using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>How a time of day colours what is not painted for it: the truck, the clouds and the birds.</summary>
internal sealed record StreetMood(Color Sun, Color Rim, Color SkyTint)
{
    private static readonly StreetMood Day = new(Color.White, new(1f, 0.97f, 0.8f, 1.3f), Color.White);
    private static readonly StreetMood Sunset = new(
        new(1.05f, 0.88f, 0.72f),
        new(1f, 0.7f, 0.4f, 2.2f),
        Color.Hex(0xFFD9C4)
    );
    private static readonly StreetMood Night = new(
        new(0.66f, 0.68f, 0.9f),
        new(1f, 0.75f, 0.9f, 2f),
        Color.Hex(0x7478B8)
    );

    public static StreetMood Of(StreetLight light) =>
        light switch
        {
            StreetLight.Sunset => Sunset,
            StreetLight.Night => Night,
            _ => Day,
        };

    public void AddTo(SceneObject street) =>
        street.Add(
            new Volume(
                new MainLightComponent { Color = { Override = Sun } },
                new RimLightComponent { Color = { Override = Rim } }
            )
        );
}
