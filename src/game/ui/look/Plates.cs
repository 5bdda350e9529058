namespace Pellum.UI;

/// <summary>The things that texts and pictures sit on.</summary>
public static class Plates
{
    /// <summary>The curve of the ribbon's band.</summary>
    private const float RibbonRadius = 2330f;

    /// <summary>Adds a sliced sprite, such as <see cref="UISprites.InsetSky"/> or <see cref="UISprites.CardCream"/>.</summary>
    public static Image AddPlate(this Component parent, string spriteKey, float width, float height) =>
        parent.AddImage(spriteKey).Sized(width, height);

    /// <summary>A title on an arched ribbon, between two stars. Scale it for a narrower one.</summary>
    public static Image AddRibbon(this Component parent, string title, string ribbon = UISprites.RibbonPurple)
    {
        var ink = Enum.Parse<Hue>(Path.GetFileName(ribbon), ignoreCase: true);
        var band = parent.AddImage(ribbon).Named("Ribbon");
        var label = band.AddLabel(title, TextStyles.Heading(88f, ink) with { ArchRadius = RibbonRadius })
            .Named("Title")
            .Sized(560f, 110f)
            .At(0f, 35f);
        label.Attach(new TitleStars(label, label.AddIcon(UISprites.Star, 60f), label.AddIcon(UISprites.Star, 60f)));
        return band;
    }

    /// <summary>A short caption on a small plate.</summary>
    public static Image AddTag(
        this Component parent,
        string caption,
        float width,
        float height = 76f,
        string plate = UISprites.TagCrust
    )
    {
        var ink = plate switch
        {
            UISprites.TagNavy => Palette.Navy,
            UISprites.TagRed => Hue.Red.Ink(),
            UISprites.TagGreen => Hue.Green.Ink(),
            _ => Palette.Cocoa,
        };
        var tag = parent.AddPlate(plate, width, height).Named("Tag");
        tag.AddLabel(caption, TextStyles.Heading(height * 0.6f, ink))
            .Fill(height * 0.3f, 0f, height * 0.3f, height * 0.1f);
        return tag;
    }

    /// <summary>A red badge with a count or a "!", on the parent's top right corner.</summary>
    public static Image AddBadge(this Component parent, string caption, float size = 80f)
    {
        var badge = parent
            .AddIcon(UISprites.Badge, size)
            .Named("Badge")
            .Pin(Anchor.TopRight, -size * 0.22f, -size * 0.22f);
        badge
            .AddLabel(caption, TextStyles.Heading(size * 0.54f, Hue.Red))
            .Sized(size * 0.62f, size)
            .At(0f, size * 0.05f);
        return badge;
    }

    /// <summary>A number on a plate, with an icon over its left end and, given an action, a plus button on its right.</summary>
    public static Image AddCounter(
        this Component parent,
        string icon,
        string text,
        float width = 260f,
        Action? onPlus = null,
        bool dark = false
    )
    {
        var counter = parent.AddImage(dark ? UISprites.CounterDark : UISprites.Counter).Named("Counter");
        var height = counter.RectTransform.Height;
        var iconSize = dark ? height * 1.05f : height * 1.25f;
        counter
            .Sized(width, height)
            .AddLabel(text, dark ? TextStyles.Heading(62f) : TextStyles.Number(50f))
            .Fill(iconSize * 0.5f + 20f, 0f, onPlus is null ? 28f : 58f, 12f);
        counter.AddIcon(icon, iconSize).Named("Icon").Left(16f, 5f);
        if (onPlus is not null)
            counter.AddRound(Glyphs.Plus, Hue.Green, onPlus, size: 72f).Named("Plus").Right(16f, 2f);
        return counter;
    }

    /// <summary>An empty speech bubble whose tail hangs from its lower left, or right.</summary>
    public static Image AddBubble(
        this Component parent,
        float width,
        float height,
        string bubble = UISprites.BubbleCream,
        bool tailOnRight = false
    )
    {
        const float TailInset = 124f;
        const float TailDrop = -7f;
        var body = parent.AddPlate(bubble, width, height).Named("Bubble");
        var tail = body.AddImage(bubble + "-tail").Named("Tail");
        if (tailOnRight)
            tail.Pin(Anchor.BottomRight, -TailInset, TailDrop).Mirrored();
        else
            tail.Pin(Anchor.BottomLeft, TailInset, TailDrop);
        return body;
    }

    /// <summary>Darkens all behind it and swallows its touches.</summary>
    public static Image AddDim(this Component parent, Action? onTap = null)
    {
        var dim = parent.AddImage(UISprites.Dim).Named("Dim").Fill(-8f);
        dim.Stretched = true;
        dim.AsButton(onTap).Reacts = false;
        return dim;
    }

    /// <summary>Keeps a star at each end of a title, however long that is.</summary>
    private sealed class TitleStars(Label title, Image left, Image right) : Component, ILayout
    {
        private const float Gap = 58f;

        public void Arrange()
        {
            var x = title.TextSize.X / 2f + Gap;
            var y = -x * x / (2f * RibbonRadius);
            left.At(-x, y);
            right.At(x, y);
        }
    }
}
