/*
 * Builds the selector's screen and holds the controls that the rest of the class works on. Build
 * adds the selector first, because the tabs and the search field are wired to its methods, and
 * then hangs everything visible on one canvas. ShowTab is called for each listing to mark the tab
 * in use.
 */
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Tools;

public sealed partial class LevelSelector
{
    private const float ContentWidth = 770f;

    private readonly Dictionary<LevelType, Button> tabs = [];
    /// <summary>
    /// The canvas, not the selector's own object: hiding it takes the list and its input module
    /// away and leaves the selector itself active.
    /// </summary>
    private SceneObject ui = null!;
    private ScrollView list = null!;
    private Button exitButton = null!;

    public static LevelSelector Build(SceneObject root)
    {
        var selector = root.Add<LevelSelector>();
        var canvas = root.AddCanvas("UI", UiOrder.Screens);
        selector.ui = canvas.SceneObject;
        // Only while the list shows: a level started from it takes the keys back.
        canvas.Attach(new LevelSelectorInputModule());
        canvas.AddImage("window/wallpaper").Fill().Touchable().Tiled = true;

        var frame = canvas.AddFrame("LEVELS", height: 1700f, ribbon: UISprites.RibbonBlue);
        // Gets no action yet; Init adds the one for leaving.
        selector.exitButton = frame.Whole.AddClose(null).Pin(Anchor.TopRight, -44f, 44f);
        // The tabs stand 195 to either side of the middle, 390 apart, so at a width of 375 they
        // leave a gap of 15.
        selector.AddTab(frame, LevelType.Published, selector.JsonSelectionClicked).Top(205f, -195f);
        selector.AddTab(frame, LevelType.Testable, selector.JsonTestableClicked).Top(205f, 195f);
        frame.AddTextField("Search", ContentWidth).Top(335f).Changed += selector.SearchFilterChange;

        var well = frame.AddPlate(UISprites.InsetCream, ContentWidth, 1180f).Top(995f);
        selector.list = well.AddList(spacing: 6f, padding: 18f).Fill(6f, 6f, 6f, 10f);
        selector.list.AddScrollbar();
        return selector;
    }

    private Button AddTab(PopupFrame frame, LevelType levelType, Action onClick) =>
        tabs[levelType] = frame.AddPill(levelType.ToString().ToUpperInvariant(), Hue.Blue, onClick, 375f, 116f);

    private void ShowTab(LevelType shown)
    {
        // The other tabs turn grey, and the shown one gets its colour back.
        foreach (var (levelType, tab) in tabs)
            tab.Group().Greyscale = levelType != shown;
    }
}
