namespace Pellum.UI;

/// <summary>The game's buttons. Their captions and icons are sized from the size that they are built at.</summary>
public static class Buttons
{
    public const float PillWidth = 550f;
    public const float PillHeight = 180f;

    /// <summary>How far above the middle of a button the middle of its face lies, as a share of its height.</summary>
    private const float FaceLift = 0.065f;

    private const float CaptionShare = 0.56f;
    private const float IconShare = 0.6f;

    /// <summary>The caption of a button, a tag, a badge or a counter.</summary>
    public static Label Caption(this Component element) =>
        element.SceneObject.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>The icon of a button or a counter.</summary>
    public static Image Icon(this Component element) =>
        element.Transform.FindDeep("Icon")!.SceneObject.Require<Image>();

    public static Button AddPill(
        this Component parent,
        string caption,
        Hue hue,
        Action? onClick = null,
        float width = PillWidth,
        float height = PillHeight
    )
    {
        var pill = parent.AddImage(UISprites.Pill(hue)).Named("Button").Sized(width, height);
        var side = height * 0.28f;
        pill.AddLabel(caption, TextStyles.Heading(height * CaptionShare, hue))
            .Fill(side, 0f, side, height * FaceLift * 2f);
        return pill.AsButton(onClick);
    }

    /// <summary>A pill that reads "BUY (icon) 900" and can be dressed as locked or too expensive. Without an icon it has no price.</summary>
    public static ButtonWardrobe AddWardrobePill(
        this Component parent,
        string caption,
        ButtonWardrobe.ButtonStyle style,
        Action? onClick = null,
        string? costIcon = null,
        float width = PillWidth,
        float height = PillHeight
    )
    {
        var hue = ButtonWardrobe.HueOf(style);
        var button = parent.AddPill(caption, hue, onClick, width, height);
        var (text, cost) = (button.Caption(), (Label?)null);
        if (costIcon is not null)
        {
            var lettering = TextStyles.Heading(height * 0.4f, hue);
            var row = button.AddRow(spacing: height * 0.08f).At(0f, height * FaceLift);
            text.Transform.SetParent(row.Transform, keepWorldPose: false);
            (text.Pin(Anchor.Center).Style, text.FitsWidth) = (lettering, true);
            row.AddIcon(costIcon, height * 0.56f).Named("Icon");
            cost = row.AddElement("Cost", new Label { Style = lettering, FitsWidth = true });
        }
        return button.Attach(
            new ButtonWardrobe
            {
                Button = button,
                ButtonImage = button.SceneObject.Require<Image>(),
                Text = text,
                Cost = cost,
                Style = style,
            }
        );
    }

    /// <summary>A square button round a glyph or an icon. It can be widened afterwards.</summary>
    public static Button AddSquare(
        this Component parent,
        string? icon,
        Hue hue,
        Action? onClick = null,
        float size = 120f
    ) => parent.AddIconButton(UISprites.Square(hue), icon, onClick, size);

    public static Button AddRound(
        this Component parent,
        string? icon,
        Hue hue,
        Action? onClick = null,
        float size = 130f
    ) => parent.AddIconButton(UISprites.Round(hue), icon, onClick, size);

    /// <summary>The red close button, on the parent's top right corner.</summary>
    public static Button AddClose(this Component parent, Action? onClick) =>
        parent
            .AddImage(UISprites.Close)
            .Named("CloseButton")
            .Touchable(margin: 16f)
            .Pin(Anchor.TopRight, -42f, -58f)
            .AsButton(onClick);

    /// <summary>Marks a button for the tutorials.</summary>
    public static T Marked<T>(this T button, ButtonId id)
        where T : Component
    {
        button.Attach(new PellumButton(id));
        return button;
    }

    private static Button AddIconButton(
        this Component parent,
        string plateKey,
        string? icon,
        Action? onClick,
        float size
    )
    {
        var plate = parent.AddImage(plateKey).Named("Button");
        var height = size * plate.Sprite!.Size.Y / plate.Sprite.Size.X;
        var isGlyph = icon?.Contains("/glyph/", StringComparison.Ordinal) ?? false;
        plate
            .Sized(size, height)
            .AddIcon(icon, size * (isGlyph ? IconShare : 0.8f))
            .Named("Icon")
            .At(0f, height * FaceLift * 0.8f);
        return plate.AsButton(onClick);
    }
}
