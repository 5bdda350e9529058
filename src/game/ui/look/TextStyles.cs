namespace Pellum.UI;

/// <summary>The game's lettering. In a sized label all of it shrinks to fit.</summary>
public static class TextStyles
{
    private const float SmallestShare = 0.5f;

    /// <summary>White capitals and numbers, outlined in a hue's ink and dropping a shadow.</summary>
    public static TextStyle Heading(float size, Hue hue = Hue.Cream) => Heading(size, hue.Ink());

    public static TextStyle Heading(float size, Color ink) =>
        new(Font.Heading, size)
        {
            OutlineWidth = 0.085f,
            OutlineColor = ink,
            ShadowColor = ink,
            LetterSpacing = 0.035f,
            LineHeight = 1.05f,
            MinSize = size * SmallestShare,
        };

    /// <summary>A heading in gold, for prizes and cheers.</summary>
    public static TextStyle Golden(float size) =>
        Heading(size, Hue.Orange) with
        {
            Color = Color.Hex(0xFFF6B0),
            BottomColor = Color.Hex(0xFFB020),
        };

    /// <summary>The heading face in plain cocoa, for numbers and names on cream.</summary>
    public static TextStyle Number(float size) =>
        new(Font.Heading, size) { Color = Palette.Cocoa, MinSize = size * SmallestShare };

    /// <summary>Sentences, in cocoa; they wrap.</summary>
    public static TextStyle Body(float size = 44f) =>
        new(Font.Body, size)
        {
            Color = Palette.Cocoa,
            Wrap = true,
            MinSize = size * SmallestShare,
        };

    /// <summary>Sentences in white, for use over a dim layer or a scene.</summary>
    public static TextStyle Light(float size = 44f) =>
        Body(size) with
        {
            Color = Color.White,
            OutlineWidth = 0.06f,
            OutlineColor = Palette.Navy,
            ShadowColor = Palette.Navy,
        };

    public static TextStyle LeftAligned(this TextStyle style) => style with { Align = TextAlign.Left };

    public static TextStyle RightAligned(this TextStyle style) => style with { Align = TextAlign.Right };
}
