/*
 * Builds the contents of a level popup and a booster offer, which Gallery registers as templates,
 * and shows and hides popups by id through the one PopupManager2. The level popup's timer opens
 * the offer as its child, and the offer's affordable button opens RewardPop. The buttons only show
 * and hide: no level starts and no money is spent.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>A popup with every part of the look, and a child to stack on it.</summary>
internal static class GalleryPopups
{
    /// <summary>
    /// The manager is looked up at the press, not while the popup is built. The task is let go, so
    /// the click handler does not wait for the popup to come in.
    /// </summary>
    public static void Show(PopupId id, bool asChild = false) =>
        PopupManager2.Instance.ShowPopupAsync(id, asChild).Forget();

    public static void BuildLevel(SceneObject root)
    {
        // The id here, the one that Gallery registers and the one that Hide is given must be the
        // same, or the buttons would close another popup.
        root.Add(new Popup2(PopupId.PreLevelPop));
        var frame = root.BuildPopup("LEVEL 7", height: 1120f, onClose: () => Hide(PopupId.PreLevelPop));
        frame.Whole.At(0f, -120f);
        // Hung on Whole and sent behind, so that the frame covers the portraits where they
        // overlap.
        frame.Whole.AddIcon("characters/portraits/pemma-happy", 430f).Top(-235f, -170f).Behind().Floating(4f, 1f);
        frame.Whole.AddIcon("characters/portraits/dorvik-happy", 460f).Top(-235f, 150f).Behind().Floating(4f, 1f, 3.1f);

        var goal = frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 280f).Top(305f);
        goal.AddRays(330f).Left(190f, -6f);
        goal.AddIcon("board/goal/box-flying", 200f).Left(190f, -10f).Floating();
        goal.AddSparkle().Left(85f, 60f);
        goal.AddLabel("12", TextStyles.Heading(132f, Hue.Sky)).Right(205f, 20f);
        goal.AddLabel("Serve the food boxes", TextStyles.Body(33f)).Right(205f, -80f);
        goal.AddTag("GOAL", 230f).Top(0f);

        frame.AddLabel("Pick your boosters", TextStyles.Body()).Top(500f);
        frame.AddGlow(350f).Top(660f, -242f);
        var boosters = frame.AddRow(spacing: 30f).Top(662f);
        // Each Add returns the new part, so Pin here places the check mark on the button's corner
        // and not the button itself. The three squares get 0.2, 0.27 and 0.34 for popping in, so
        // that they do not come all at once.
        boosters
            .AddSquare("ui/icons/booster-rocket", Hue.Gold, size: 214f)
            .PoppingIn(0.2f)
            .AddImage(UISprites.BadgeCheck)
            .Pin(Anchor.BottomRight, -22f, 34f);
        boosters
            .AddSquare("ui/icons/booster-timer", Hue.Sky, () => Show(PopupId.BuyBoosterPopup, asChild: true), 214f)
            .PoppingIn(0.27f)
            .AddBadge("3")
            .Pin(Anchor.BottomRight, -22f, 34f);
        // Kept in a variable because both its icon and its tag are set. It is given no action,
        // unlike the timer beside it.
        var locked = boosters.AddSquare(UISprites.Lock, Hue.Grey, size: 214f).PoppingIn(0.34f);
        locked.Icon().Sized(140f);
        locked.AddTag("LVL 12", 148f, 56f, UISprites.TagNavy).Bottom(22f);

        // Bottom and Breathing act on the pill; after AddSparkle the chain speaks of the sparkle,
        // which Pin sets on the corner.
        frame
            .AddPill("PLAY", Hue.Green, () => Hide(PopupId.PreLevelPop))
            .Bottom(205f)
            .Breathing()
            .AddSparkle()
            .Pin(Anchor.TopRight, -42f, -26f);
    }

    public static void BuildOffer(SceneObject root)
    {
        root.Add(new Popup2(PopupId.BuyBoosterPopup));
        var frame = root.BuildPopup(
            "KITCHEN TIMER",
            height: 1180f,
            () => Hide(PopupId.BuyBoosterPopup),
            UISprites.RibbonBlue
        );
        var well = frame.AddPlate(UISprites.InsetCream, Popups.ContentWidth, 340f).Top(330f);
        well.AddGlow(420f, Color.White);
        well.AddIcon("ui/icons/booster-timer", 270f).Floating();
        well.AddLabel("×3", TextStyles.Golden(110f)).At(170f, -90f);
        frame
            .AddLabel("Start the level with a timer that blasts everything round it!", TextStyles.Body())
            .Sized(Popups.ContentWidth, 130f)
            .Top(590f);

        var dear = frame
            .AddWardrobePill("", ButtonWardrobe.ButtonStyle.Blue, costIcon: "ui/icons/cash", height: 160f)
            .Bottom(390f);
        // Shows how a price out of reach looks: CanAfford is set by hand, with no balance looked
        // up, and the pill has no action.
        dear.SetText("BUY 9", "2,400");
        dear.CanAfford = false;
        // Shows the reward without asChild, so it is not stacked on this popup as the offer is on
        // the level.
        frame
            .AddWardrobePill("", ButtonWardrobe.ButtonStyle.Green, () => Show(PopupId.RewardPop), "ui/icons/cash")
            .Bottom(205f)
            .SetText("BUY", "900");
    }

    private static void Hide(PopupId id) => PopupManager2.Instance.HidePopupAsync(id).Forget();
}
