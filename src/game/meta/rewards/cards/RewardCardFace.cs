using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The look that all reward cards share: a picture on a sunburst, a name under it, and room for a tag.</summary>
internal readonly record struct RewardCardFace(Image Plate, Image Icon, Label Name)
{
    public const float Width = 246f;
    public const float Height = 350f;

    public static RewardCardFace AddTo(SceneObject card, string? icon, string name)
    {
        var plate = card.GetOrAdd<RectTransform>().Sized(Width, Height).AddPlate(UISprites.CardGold, Width, Height);
        plate.Floating(bob: 6f, degrees: 1.2f, period: ViewRandom.Range(2.2f, 3f));

        var window = plate.AddPlate(UISprites.InsetSky, Width - 40f, 196f).Top(118f);
        window.AddRays(200f);
        var picture = window.AddIcon(icon, 178f).Breathing(0.03f);
        window.AddSparkle(44f).Pin(Anchor.TopRight, -14f, -16f);

        var lettering = TextStyles.Number(36f) with { Wrap = true, LineHeight = 0.92f };
        return new(plate, picture, plate.AddLabel(name, lettering).Sized(Width - 40f, 74f).Top(258f));
    }

    /// <summary>Hangs a tag over the card's lower edge.</summary>
    public Image AddTag(string plate) => Plate.AddTag("", 196f, 84f, plate).Bottom(6f);
}
