using System.Globalization;
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>Text in a rectangle. Its colour is that of the letters' faces, while its alpha fades outline and shadow too.</summary>
public sealed class Label : Graphic, ILayout
{
    private const int LongestNumber = 32;

    [NotCopied]
    private readonly TextLayout layout = new();

    [NotCopied]
    private readonly TextLayout ruler = new();

    private char[] characters = [];
    private int length;
    private string? text = "";
    private TextStyle style = new(Font.Body, 40f);

    public string Text
    {
        get => text ??= new string(Characters);
        set
        {
            SetText(value);
            text = value;
        }
    }

    public TextStyle Style
    {
        get => style with { Color = Color.WithAlpha(1f) };
        set => (style, Color) = (value, value.Color.WithAlpha(Color.A * value.Color.A));
    }

    public float FontSize
    {
        get => style.Size;
        set => style = style with { Size = value };
    }

    public Color OutlineColor
    {
        get => style.OutlineColor;
        set => style = style with { OutlineColor = value };
    }

    public Color ShadowColor
    {
        get => style.ShadowColor;
        set => style = style with { ShadowColor = value };
    }

    /// <summary>Shows only so many characters, for text that types itself out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Keeps its rectangle as wide as its text, as a row needs.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Keeps its rectangle as tall as its wrapped text, as a column needs.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The room that the text takes as it is laid out now.</summary>
    public Vector2 TextSize => LaidOut.Size;

    private ReadOnlySpan<char> Characters => characters.AsSpan(0, length);

    private TextLayout LaidOut
    {
        get
        {
            var box = RectTransform.Rect;
            box = FitsWidth ? box with { X = box.X + box.Width * (int)style.Align / 2f, Width = 0f } : box;
            box = FitsHeight
                ? box with
                {
                    Y = box.Max.Y - box.Height * (int)style.VerticalAlign / 2f,
                    Height = 0f,
                }
                : box;
            layout.Set(Characters, Style, box);
            return layout;
        }
    }

    /// <summary>Changes the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
            return;
        if (characters.Length < value.Length)
            characters = new char[Math.Max(value.Length, LongestNumber)];
        value.CopyTo(characters);
        (length, text) = (value.Length, null);
    }

    /// <summary>Shows a number without making a string; the format "N0" groups its thousands.</summary>
    public void SetNumber(long number, string? format = null)
    {
        Span<char> digits = stackalloc char[LongestNumber];
        number.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    /// <summary>How far a line in this label's style would move the pen, trailing spaces included.</summary>
    public float MeasureWidth(ReadOnlySpan<char> line)
    {
        ruler.Set(line, style, default);
        var spaces = line.Length - line.TrimEnd(' ').Length;
        return ruler.Size.X + spaces * style.Font.AdvanceOf(' ') * style.Size;
    }

    void ILayout.Arrange()
    {
        if (FitsWidth)
            RectTransform.Width = TextSize.X;
        if (FitsHeight)
            RectTransform.Height = TextSize.Y;
    }

    protected internal override void Draw(Painter painter, in Paint inherited) =>
        LaidOut.Draw(
            painter,
            inherited with
            {
                Color = inherited.Color.WithAlpha(inherited.Color.A * Color.A),
            },
            VisibleCharacters
        );
}
