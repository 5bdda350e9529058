/*
 * Builds the cheat palette, whose buttons only write what was chosen into Values and never touch
 * the board themselves. The panel is made on the first Toggle and afterwards just shown and
 * hidden. Each tab pairs a title button with a grid, and SetActiveCheatTab keeps one grid visible
 * at a time. Closing the menu resets Values, so a choice lasts only while the panel is open.
 */
using Pellum.Board;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>A developer's palette over the kitchen: pick something here, then click a cell to put it there.</summary>
public sealed class CheatMenu : Component
{
    private static readonly (TileColors Color, string Art)[] Pieces =
    [
        (TileColors.Red, "tomato"),
        (TileColors.Blue, "muffin"),
        (TileColors.Green, "basil"),
        (TileColors.Yellow, "cheese"),
        (TileColors.Purple, "aubergine"),
    ];

    /// <summary>
    /// Stripe is listed twice because its orientation matters: 1 goes with the horizontal rocket, 0
    /// with the vertical. The others pass 0.
    /// </summary>
    private static readonly (BoostIndex Boost, int Orientation, string Art)[] PowerUps =
    [
        (BoostIndex.Stripe, 1, "rocket-horizontal"),
        (BoostIndex.Stripe, 0, "rocket-vertical"),
        (BoostIndex.Fish, 0, "blade"),
        (BoostIndex.Bomb, 0, "timer"),
        (BoostIndex.ColorBomb, 0, "twister"),
    ];

    /// <summary>
    /// The order here is that of the buttons and may differ from CheatTags, whose numbers are
    /// stored in replays.
    /// </summary>
    private static readonly (CheatTags Tag, string Art)[] Blockers =
    [
        (CheatTags.CookieBlocker, "goal/box-1"),
        (CheatTags.OctopusBlocker, "goal/box-3"),
        (CheatTags.LockBlocker, "blockers/grate"),
        (CheatTags.IceBlocker, "blockers/ice-3"),
        (CheatTags.ChainBlocker, "blockers/rope-knot-1"),
        (CheatTags.MoveableBlocker, "blockers/boards-3"),
        (CheatTags.FortuneCookie, "blockers/surprise-red"),
        (CheatTags.FortuneCookieNeutral, "blockers/surprise-plain"),
        (CheatTags.ColorBlocker, "blockers/painted-board-red"),
        (CheatTags.ColorBlockerNeutral, "blockers/painted-board-plain"),
        (CheatTags.BarrierBlocker, "blockers/cans-3"),
    ];

    /// <summary>
    /// The grids in the order they were added; a title button finds its own by that index.
    /// </summary>
    private readonly List<SceneObject> tabs = [];
    private Image? panel;
    private Image? pickedMark;
    private Button? opener;

    /// <summary>
    /// Stays the same object for the menu's whole life and is reset in place, so a reader can hold
    /// on to it.
    /// </summary>
    public CheatValues Values { get; } = new();

    public bool IsShown => panel?.SceneObject.ActiveSelf ?? false;

    internal static CheatMenu Build(Component canvas) => canvas.AddElement("CheatMenu", new CheatMenu()).Fill();

    /// <summary>Adds the small button that opens the menu.</summary>
    public void ShowOpener() =>
        opener ??= this.AddRound(Glyphs.Gear, Hue.Grey, Toggle, 64f).Named("CheatButton").Top(196f, 496f);

    public void Toggle()
    {
        if (IsShown)
            Close();
        else
            (panel ??= BuildPanel()).SceneObject.SetActive(true);
    }

    /// <summary>Also forgets every choice.</summary>
    public void Close()
    {
        // The panel and mark may not exist yet, since the HUD's Teardown closes the menu even if
        // it was never opened.
        panel?.Hidden();
        pickedMark?.Hidden();
        Values.ResetPieceCheats();
        // Also drops a request that was raised but not yet acted on.
        Values.ResetFlags();
    }

    public void SetActiveCheatTab(int index)
    {
        // An index out of range leaves the current tab showing instead of hiding them all.
        if (index < 0 || index >= tabs.Count)
            return;
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].SetActive(i == index);
    }

    private Image BuildPanel()
    {
        var card = this.AddPlate(UISprites.CardCream, 1040f, 470f).Named("Panel").Touchable().Top(470f);
        var titles = card.AddRow(spacing: 10f).Top(70f);
        // One mark serves all the choices and moves to the button last clicked, just as Values
        // holds a single pick.
        pickedMark = card.AddIcon(UISprites.BadgeCheck, 56f).Hidden();

        var pieces = AddTab(card, titles, "PIECES");
        foreach (var (color, art) in Pieces)
            AddChoice(pieces, $"pieces/{art}", () => Values.PickTileCheat(color));
        var powerUps = AddTab(card, titles, "POWER-UPS");
        foreach (var (boost, orientation, art) in PowerUps)
            AddChoice(powerUps, $"power-ups/{art}", () => Values.PickSpawnBoostCheat(boost, orientation));
        var blockers = AddTab(card, titles, "BLOCKERS");
        foreach (var (tag, art) in Blockers)
            AddChoice(blockers, art, () => Values.PickBlockerCheat(tag));

        // Replaces the six narrow columns from AddTab with two wide ones, giving two rows of two.
        // These buttons raise one-time requests rather than picks, so they bypass AddChoice and
        // get no mark.
        var level = AddTab(card, titles, "LEVEL");
        (level.Columns, level.CellSize) = (2, new(360f, 120f));
        level.AddPill("WIN", Hue.Green, () => Values.CheatWin = true, 360f, 120f);
        level.AddPill("LOSE", Hue.Red, () => Values.CheatLose = true, 360f, 120f);
        level.AddPill("+ MOVE", Hue.Blue, () => Values.CheatIncreaseMove = true, 360f, 120f);
        level.AddPill("- MOVE", Hue.Blue, () => Values.CheatDecreaseMove = true, 360f, 120f);

        // Has to wait until the last tab is added, because it is what hides the other grids.
        SetActiveCheatTab(0);
        return card;
    }

    private GridLayout AddTab(Component card, Component titles, string title)
    {
        // Taken before the grid is added, so the third tab gets 2. The click handler needs this
        // copy, as the count itself will have grown by the time it runs.
        var index = tabs.Count;
        titles.AddPill(title, Hue.Teal, () => SetActiveCheatTab(index), 236f, 84f);
        var grid = card.AddGrid(columns: 6, 140f, 148f, spacing: 10f).Named(title).At(0f, -46f);
        tabs.Add(grid.SceneObject);
        return grid;
    }

    private void AddChoice(Component tab, string art, Action pick)
    {
        var button = tab.AddSquare($"board/{art}", Hue.Sky, pick, 140f).Named(Path.GetFileName(art));
        // Added beside the pick action, so one click both stores the choice and moves the mark,
        // which stays hidden until then.
        button.Clicked += () =>
        {
            pickedMark!.Transform.SetParent(button.Transform, keepWorldPose: false);
            pickedMark.Pin(Anchor.BottomRight, -20f, 28f).SceneObject.SetActive(true);
        };
    }
}
