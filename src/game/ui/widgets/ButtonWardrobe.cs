/*
 * Chooses a button's sprite and the colours of its two labels from Style, Locked, Shadow and
 * CanAfford. SetLocked stores the state and calls UpdateAppearance, which swaps the sprite through
 * SpriteKey if asked and then recolours the labels through Paint. Setting one of these properties
 * alone changes nothing on screen until such a method or OnStart runs.
 */
namespace Pellum.UI;

/// <summary>Dresses a button for its style, and for being locked or too expensive.</summary>
public sealed class ButtonWardrobe : Component
{
    private static readonly Color TooExpensiveColor = Color.Hex(0xCF0F31);
    private static readonly Color DisabledColor = Color.Hex(0x66655C);
    private static readonly Color UnderlayColor = Color.Black.WithAlpha(150f / 255f);

    /// <summary>The looks that a button can wear.</summary>
    public enum ButtonStyle
    {
        None,
        Blue,
        Green,
        Red,
        CloseButton,
        Highlight,
    }

    public required Image ButtonImage { get; init; }
    public required Button Button { get; init; }
    public required Label Text { get; init; }
    public Label? Cost { get; set; }
    public ButtonStyle Style { get; set; }
    public bool Locked { get; set; }

    /// <summary>Whether the button casts a shadow.</summary>
    public bool Shadow { get; set; } = true;

    public bool CanAfford { get; set; } = true;

    /// <summary>Leaves the button as it was built until someone dresses it.</summary>
    public bool IgnoreStart { get; set; }

    public Button GetButton() => Button;

    /// <summary>Changes the picture only; <see cref="Style"/> stays.</summary>
    public void SwitchStyle(ButtonStyle style) =>
        ButtonImage.Sprite = SpriteKey(style) is { } key ? Sprite.Get(key) : null;

    /// <summary>
    /// Each failing state paints its own label, and the early return keeps the white paint from
    /// undoing it. A button that is locked but affordable gets a grey Text, while Cost keeps the
    /// colours it had.
    /// </summary>
    public void UpdateTextColor()
    {
        if (Locked)
            Paint(Text, DisabledColor, shadow: false);
        if (!CanAfford)
            Paint(Cost, TooExpensiveColor, shadow: false);
        if (Locked || !CanAfford)
            return;
        Paint(Cost, Color.White, shadow: true);
        Paint(Text, Color.White, shadow: true);
    }

    public void UpdateAppearance(bool updateImage)
    {
        if (updateImage)
            SwitchStyle(Style);
        UpdateTextColor();
    }

    /// <summary>
    /// The state has to be stored first, since SpriteKey and UpdateTextColor read it. Interactable
    /// is separate from locked, so a button can look locked and still take taps.
    /// </summary>
    public void SetLocked(bool locked, bool interactable, bool canAfford, bool updateImage)
    {
        (Locked, CanAfford, Button.Interactable) = (locked, canAfford, interactable);
        UpdateAppearance(updateImage);
    }

    public void SetTextShadow(bool textShadow, bool costShadow)
    {
        Paint(Text, Text.Color, textShadow);
        // The fallback colour is never shown, because Paint returns at once for a null label.
        Paint(Cost, Cost?.Color ?? default, costShadow);
    }

    public void SetText(string text, string cost)
    {
        Text.Text = text;
        Cost?.Text = cost;
    }

    protected override void OnStart()
    {
        if (!IgnoreStart)
            UpdateAppearance(updateImage: true);
    }

    /// <summary>A dark letter has no shadow, and a pale rim so that it still reads on a coloured face.</summary>
    private void Paint(Label? label, Color color, bool shadow)
    {
        if (label is null)
            return;
        label.Color = color;
        label.ShadowColor = shadow ? UnderlayColor : Color.Clear;
        // White letters take their rim from the hue of Style, even while SwitchStyle shows another
        // picture.
        label.OutlineColor = color == Color.White ? HueOf(Style).Ink() : Palette.Cream;
    }

    /// <summary>
    /// The locked arm comes first, so it overrides every style, None included. Null leaves the
    /// image without a sprite.
    /// </summary>
    private string? SpriteKey(ButtonStyle style) =>
        style switch
        {
            _ when Locked => UISprites.Pill(Hue.Grey, Shadow),
            ButtonStyle.None => null,
            ButtonStyle.CloseButton => UISprites.Close,
            ButtonStyle.Highlight => UISprites.Pill(Hue.Gold),
            _ => UISprites.Pill(HueOf(style), Shadow),
        };

    /// <summary>
    /// None falls through to green, which matters to Paint, as SpriteKey answers None before asking
    /// for a hue.
    /// </summary>
    internal static Hue HueOf(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Blue => Hue.Blue,
            ButtonStyle.Red or ButtonStyle.CloseButton => Hue.Red,
            ButtonStyle.Highlight => Hue.Gold,
            _ => Hue.Green,
        };
}
