/*
 * Fills a page with a scrolling list of the dish sprites and, under it, a carousel of the first
 * seven. A press on a dish's icon sends its card to Spotlight, which holds it above a dim layer
 * until that layer is pressed. The carousel names each icon as it adds it, because the tag below
 * shows the name of whichever icon is selected.
 */
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>A long list in a mask, whose dishes can be lifted out above a dim layer, and a carousel that snaps.</summary>
internal static class ListsPage
{
    public static void Build(RectTransform page, UiRoot ui)
    {
        var frame = page.AddFrame("MENU", height: 1500f, ribbon: UISprites.RibbonGreen);
        // Keeps keys directly in the folder: "dishes/burger" stays, while a key in a folder below
        // it would not.
        var dishes = Sprite.Keys.Where(key => Path.GetDirectoryName(key) == "dishes").ToArray();

        var list = frame
            .AddPlate(UISprites.InsetCream, 770f, 820f)
            .Top(570f)
            .AddList(spacing: 10f, padding: 18f)
            .Fill(6f, 6f, 6f, 10f);
        list.AddScrollbar();
        foreach (var dish in dishes)
        {
            var card = list.Content.AddPlate(UISprites.CardCream, 700f, 170f);
            card.AddIcon(dish, 140f).Left(90f, 8f).AsButton(() => Spotlight(page, card));
            card.AddLabel(NameOf(dish), TextStyles.Number(46f).LeftAligned()).Sized(310f, 120f).Left(325f, 8f);
            card.AddPill("COOK", Hue.Green, () => card.SetSprite(UISprites.CardGreen), 190f, 100f).Right(115f, 6f);
        }

        // The range throws where there are fewer than seven dishes.
        AddCarousel(frame, dishes[..7]);
    }

    private static void Spotlight(RectTransform page, Image card)
    {
        var dim = page.AddDim().Lift(UiOrder.Tutorial);
        // Highlight lies above the dim layer. The card stops catching touches while lifted, so its
        // icon cannot open a second spotlight.
        card.Lift(UiOrder.Highlight).Group().CatchesTouches = false;
        // Undoes the lift in full, then destroys the layer, and this handler with it.
        dim.SceneObject.Require<Button>().Clicked += () =>
        {
            card.Group().CatchesTouches = true;
            card.Lower();
            dim.SceneObject.Destroy();
        };
    }

    private static void AddCarousel(PopupFrame frame, string[] dishes)
    {
        var well = frame.AddPlate(UISprites.InsetSky, 770f, 320f).Bottom(300f);
        well.AddRays(330f);
        // The padding centres the end icons: the view is 770 - 2 × 6 = 758 wide, and (758 - 220) /
        // 2 = 269.
        var view = well.AddList(spacing: 30f, padding: 269f, vertical: false).Fill(6f);
        // Without inertia, no leftover glide works against the snapping.
        view.Inertia = false;
        foreach (var dish in dishes)
            view.Content.AddIcon(dish, 220f).Named(NameOf(dish));

        var name = well.AddTag(NameOf(dishes[0]), 480f).Bottom(4f).Caption();
        var position = view.AddElement(
            "Position",
            new Scrollbar
            {
                View = view,
                Vertical = false,
                Reversed = true,
            }
        );
        var carousel = view.Attach(
            new SnappingScrollView
            {
                Scrollbar = position,
                Content = view.Content.Transform,
                Threshold = 0.002f,
            }
        );
        carousel.OnSelectionChanged += dish => name.Text = dish.Name;
        carousel.ToggleEnable(true);
    }

    /// <summary>
    /// For example, "dishes/fish-pie" would give "FISH PIE".
    /// </summary>
    private static string NameOf(string dish) => Path.GetFileName(dish).Replace('-', ' ').ToUpperInvariant();
}
