using Pellum.UI;

namespace Pellum.Level;

/// <summary>The look that the level's banners share: a band across the screen, trimmed with an awning.</summary>
internal static class Banners
{
    /// <summary>How far a banner at rest stands from the middle of the screen: over the top of the board.</summary>
    public const float RestY = -130f;

    /// <summary>Far enough from the middle for a banner and its portraits to be out of sight.</summary>
    public const float AwayY = 1560f;

    /// <summary>How far the middle of the band's face lies above the middle of the band.</summary>
    public const float FaceY = 12f;

    private const float Width = Screen.ReferenceWidth + 72f;
    private const float Height = 264f;
    private const float AwningWidth = 128f;

    /// <summary>Portraits added to the banner stand behind its band.</summary>
    public static RectTransform AddBanner(this Component parent, string name, Hue hue)
    {
        var banner = parent.AddRect(name, Width, Height).Hidden();
        for (var x = (AwningWidth - Width) / 2f; x < Width / 2f; x += AwningWidth)
            banner.AddImage("level/banner-awning").Bottom(-2f, x);
        banner.AddImage($"level/banner-{hue.ToString().ToLowerInvariant()}").Fill();
        return banner;
    }

    public static Label AddHeadline(this Component banner, string text, Hue hue) =>
        banner
            .AddLabel(text, TextStyles.Heading(116f, hue))
            .Sized(980f, 150f)
            .At(0f, FaceY)
            .PoppingIn(0.2f)
            .Breathing(0.015f, 0.9f);
}
