/*
 * Gives UI code one place to get its sprite keys. Fixed parts are constants, which lets them serve
 * as default arguments and as switch cases, for instance in the ribbon and tag builders. Pills,
 * squares and rounds come in the button hues, so their keys are put together from a shape and a
 * hue. Some builders also take a key apart or add to it, so its spelling matters beyond finding
 * the picture.
 */
namespace Pellum.UI;

/// <summary>The sprite keys of the parts that the UI is made of, which are drawn in ui/kit.</summary>
public static class UISprites
{
    public const string Close = "ui/kit/close";
    public const string Badge = "ui/kit/badge";
    public const string BadgeCheck = "ui/kit/badge-check";
    public const string BadgePlus = "ui/kit/badge-plus";
    public const string Frame = "ui/kit/frame";
    public const string Dim = "ui/kit/dim";
    public const string Banner = "ui/kit/banner";
    public const string Lock = "ui/kit/lock";
    public const string Star = "ui/kit/star";
    public const string Sparkle = "ui/kit/sparkle";
    public const string Glow = "ui/kit/glow";
    public const string Rays = "ui/kit/rays";
    public const string Counter = "ui/kit/counter";
    public const string CounterDark = "ui/kit/counter-dark";
    public const string Field = "ui/kit/field";
    public const string Knob = "ui/kit/knob";
    public const string SwitchOn = "ui/kit/switch-on";
    public const string ScrollThumb = "ui/kit/scroll-thumb";
    public const string BarTrack = "ui/kit/bar/track";

    public const string BarGreen = "ui/kit/bar/green";
    public const string BarGold = "ui/kit/bar/gold";
    public const string BarBlue = "ui/kit/bar/blue";

    /// <summary>
    /// The last part of a ribbon's key must be the name of a Hue, in upper or lower case. AddRibbon
    /// parses it to choose the title's ink, so "ui/kit/ribbon/purple" gives Hue.Purple, and an
    /// unknown name throws.
    /// </summary>
    public const string RibbonPurple = "ui/kit/ribbon/purple";
    public const string RibbonRed = "ui/kit/ribbon/red";
    public const string RibbonGreen = "ui/kit/ribbon/green";
    public const string RibbonBlue = "ui/kit/ribbon/blue";
    public const string RibbonOrange = "ui/kit/ribbon/orange";

    public const string InsetSky = "ui/kit/inset/sky";
    public const string InsetCream = "ui/kit/inset/cream";
    public const string InsetCocoa = "ui/kit/inset/cocoa";
    public const string InsetTeal = "ui/kit/inset/teal";

    public const string CardCream = "ui/kit/card/cream";
    public const string CardGold = "ui/kit/card/gold";
    public const string CardGreen = "ui/kit/card/green";

    /// <summary>
    /// AddTag matches the navy, red and green keys to choose the caption's ink; crust, or a new tag
    /// without a case there, gets cocoa.
    /// </summary>
    public const string TagCrust = "ui/kit/tag/crust";
    public const string TagNavy = "ui/kit/tag/navy";
    public const string TagRed = "ui/kit/tag/red";
    public const string TagGreen = "ui/kit/tag/green";

    /// <summary>
    /// AddBubble adds "-tail" to the key for the tail's picture, so a bubble needs a second sprite,
    /// such as "ui/kit/bubble/cream-tail".
    /// </summary>
    public const string BubbleCream = "ui/kit/bubble/cream";
    public const string BubbleTeal = "ui/kit/bubble/teal";
    public const string BubbleOrange = "ui/kit/bubble/orange";

    /// <summary>Green, red, blue and grey also come without their shadow.</summary>
    public static string Pill(Hue hue, bool shadow = true) => Key("pill", hue) + (shadow ? "" : "-flat");

    public static string Square(Hue hue) => Key("square", hue);

    public static string Round(Hue hue) => Key("round", hue);

    /// <summary>
    /// Uses the enum member's name in lower case, so renaming a Hue changes the keys asked for.
    /// Hue.Sky with "round" gives "ui/kit/round/sky".
    /// </summary>
    private static string Key(string shape, Hue hue) => $"ui/kit/{shape}/{hue.ToString().ToLowerInvariant()}";
}
