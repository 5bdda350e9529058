/*
 * Composes a full-screen picture from sprites at fixed offsets and returns its rectangle, so that
 * a caller can add text or a bar to it. AddKeyArt lays down the backdrop and rays, then the tossed
 * pieces, the cooks with their counter, the awning and the name, an order that decides what covers
 * what. Cooks, dishes and the backdrop's lower edge are placed from CounterHeight, so they move
 * together when it changes.
 */
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>The picture that the game opens on and loads behind: Pemma and Dorvik at their hatch, under the game's name.</summary>
internal static class KeyArt
{
    private const float CounterHeight = 640f;
    private const float AwningStripe = 270f;

    private static readonly (string Sprite, float X, float Down, float Size, float Degrees)[] Tossed =
    [
        ("board/pieces/tomato", -420f, 730f, 132f, 14f),
        ("board/pieces/cheese", -250f, 660f, 112f, -10f),
        ("board/pieces/basil", 0f, 730f, 118f, 8f),
        ("board/pieces/muffin", 255f, 670f, 120f, 12f),
        ("board/pieces/aubergine", 425f, 735f, 132f, -16f),
    ];

    private static readonly (string Sprite, float X, float Size)[] Served =
    [
        ("dishes/milkshake", -440f, 230f),
        ("dishes/fries", 440f, 220f),
        ("dishes/double-burger", 0f, 270f),
    ];

    /// <summary>Fills the screen, and stops its touches. The truck's side is free for a line or a bar, 290 from the bottom.</summary>
    public static RectTransform AddKeyArt(this Component parent)
    {
        var art = parent.AddRect("KeyArt").Fill();
        // The lower inset is 620 and the counter's upper edge lies at 638, so the two overlap and
        // leave no gap, and together they stop the touches.
        art.AddImage("loading/backdrop").Fill(-4f, -4f, -4f, CounterHeight - 20f).Touchable().Stretched = true;
        art.AddRays(1500f, Color.White.WithAlpha(0.55f)).Top(940f);
        AddTossedPieces(art);
        AddCooks(art);
        AddAwning(art);
        AddName(art);
        return art;
    }

    private static void AddTossedPieces(RectTransform art)
    {
        // The last Floating value runs from 1.9 to 2.82 over the five pieces, so they do not bob
        // in step.
        foreach (var (index, piece) in Tossed.Index())
            art.AddIcon(piece.Sprite, piece.Size)
                .Top(piece.Down, piece.X)
                .Turned(piece.Degrees)
                .Floating(14f, 7f, 1.9f + 0.23f * index);
    }

    private static void AddCooks(RectTransform art)
    {
        art.AddImage("characters/portraits/dorvik-cheer")
            .Scaled(1.08f)
            .Bottom(CounterHeight + 270f, 225f)
            .Floating(6f, 1f, 2.3f);
        art.AddImage("characters/portraits/pemma-happy")
            .Scaled(1.08f)
            .Bottom(CounterHeight + 270f, -235f)
            .Floating(6f, 1f, 1.9f);
        art.AddImage("loading/counter").Sized(1088f, CounterHeight).Bottom(CounterHeight / 2f - 2f).Touchable();
        // Lifting each centre by 0.44 of its size stands unequal dishes on about the same line:
        // the 270 burger is centred at 663.8, the 220 fries at 641.8.
        foreach (var dish in Served)
            art.AddIcon(dish.Sprite, dish.Size).Bottom(CounterHeight - 95f + dish.Size * 0.44f, dish.X);
    }

    private static void AddAwning(RectTransform art)
    {
        // The centres run from -472.5 to 607.5 in steps of 270, and each icon is one unit wider
        // than its step, which hides the seams.
        for (var x = -2; x <= 2; x++)
            art.AddIcon("window/awning", AwningStripe + 1f).Top(AwningStripe / 2f - 4f, (x + 0.25f) * AwningStripe);
    }

    private static void AddName(RectTransform art)
    {
        var lettering = TextStyles.Heading(250f, Hue.Teal) with
        {
            Color = Color.White,
            BottomColor = Color.Hex(0x8FF0DC),
            ArchRadius = 1700f,
        };
        var name = art.AddLabel(Application.ProductName, lettering).Top(420f).Breathing(0.015f, 2.4f);
        name.AddIcon("ui/icons/chef-hat", 190f).At(-365f, 95f).Turned(24f);
        name.AddSparkle(72f).At(400f, 50f);
        name.AddSparkle(44f).At(-430f, -110f);
    }
}
