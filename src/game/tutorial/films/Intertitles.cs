using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The full-screen cards that tell the time between two scenes.</summary>
public static class Intertitles
{
    public const string Card = "Intertitle";

    /// <summary>The card's picture and words, which leave before the card itself so they never lie over the scene.</summary>
    public const string Picture = Card + "/Picture";

    public const string Words = Card + "/Text";

    public static RectTransform AddEvening(this Component parent) =>
        parent.AddCard("story/sets/bell", "Monday evening…");

    /// <summary>The closing film fades to it and the street's first film from it, so the load between them never shows.</summary>
    public static RectTransform AddNextMorning(this Component parent) =>
        parent.AddCard("films/sun", "The next morning…");

    private static RectTransform AddCard(this Component parent, string picture, string words)
    {
        var card = parent.AddRect(Card).Fill();
        card.Group();
        card.AddBackdrop("films/night");
        card.AddIcon(picture, 300f).Named("Picture").At(0f, 170f);
        card.AddLabel(words, TextStyles.Golden(96f)).At(0f, -90f);
        return card;
    }
}
