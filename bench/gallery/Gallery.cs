/*
 * Stands up the UI managers under a scene object of its own and registers the gallery's builders
 * with them under the game's panel ids. Open binds, injects and registers, and only then asks for
 * the bar and the first page, as a panel can be shown only by an id that has a template. From
 * there the round buttons in the bar change the page, and the caller goes on through the UiRoot
 * that it gets back.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Every part of the UI and motion toolkit, on four pages behind a tab bar, run by the game's own managers.</summary>
internal static class Gallery
{
    /// <summary>
    /// The order is that of the tabs, and the first page is the one that opens. GalleryVerb names
    /// its pictures by Name, so the names must differ from one another and from those of its
    /// popups.
    /// </summary>
    public static readonly Page[] Pages =
    [
        new("controls", ScreenId.SettingsScreen, "ui/icons/gear", ControlsPage.Build),
        new("lists", ScreenId.ShopScreen, "ui/icons/shop", ListsPage.Build),
        new("motion", ScreenId.EventScreen, "ui/icons/gift", MotionPage.Build),
        new("cameras", ScreenId.LandingScreen, "ui/icons/truck", CamerasPage.Build),
    ];

    public static UiRoot Open()
    {
        var root = new SceneObject("Gallery");
        var container = root.Add<Context>().RootContainer;
        container.Bind<IEventService>().ToSingleton<EventService>();
        var ui = new UiRoot(root);
        ui.Bind(container);
        // Comes after the event service and the UI are bound, so that injection can find them in
        // the container.
        ui.SetupInjections();

        // The loop variable is new for each turn, so each template keeps its own page.
        foreach (var page in Pages)
            ui.Screens.Collection[page.Id] = PanelTemplates.Register(page.Id, screen => BuildPage(screen, page, ui));
        ui.Hud.Collection[HudId.TopHud] = PanelTemplates.Register(HudId.TopHud, hud => BuildBars(hud, ui));
        // These two ids get the gallery's own builders; RewardPop, which its buttons also show,
        // stays as the UiRoot has it.
        ui.Popups.Collection[PopupId.PreLevelPop] = PanelTemplates.Register(
            PopupId.PreLevelPop,
            GalleryPopups.BuildLevel
        );
        ui.Popups.Collection[PopupId.BuyBoosterPopup] = PanelTemplates.Register(
            PopupId.BuyBoosterPopup,
            GalleryPopups.BuildOffer
        );

        // Neither show is awaited, so Open may return before the bar and the page are fully in.
        ui.Hud.ShowHudElementAsync(HudId.TopHud).Forget();
        ui.Screens.ShowScreenAsync(Pages[0].Id).Forget();
        return ui;
    }

    private static void BuildPage(SceneObject root, Page page, UiRoot ui)
    {
        root.Add(new PanelScreen(page.Id));
        page.Build(root.FullRect(), ui);
    }

    private static void BuildBars(SceneObject root, UiRoot ui)
    {
        root.Add<HudPanel>();
        var hud = root.FullRect();
        hud.AddCounter("ui/icons/cash", "1,250", 250f, onPlus: () => GalleryPopups.Show(PopupId.RewardPop))
            .Top(90f, -345f);
        hud.AddCounter("ui/icons/heart", "FULL", 230f).Top(90f, -30f);
        hud.AddCounter("ui/icons/chef-hat", "12", 200f).Top(90f, 255f);
        hud.AddSquare(Glyphs.Play, Hue.Orange, () => GalleryPopups.Show(PopupId.PreLevelPop), 112f).Top(92f, 455f);

        var tabs = hud.AddRow(spacing: 70f).Bottom(100f);
        foreach (var page in Pages)
            tabs.AddRound(page.Icon, Hue.Cream, () => ui.Screens.ShowScreenAsync(page.Id).Forget(), 150f);
    }

    internal sealed record Page(string Name, ScreenId Id, string Icon, Action<RectTransform, UiRoot> Build);

    /// <summary>
    /// Init stays empty because Open makes the bindings itself, on the RootContainer.
    /// </summary>
    private sealed class Context : PellumContext
    {
        protected override void Init() { }
    }
}
