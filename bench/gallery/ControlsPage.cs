/*
 * Builds a framed column of controls whose callbacks act on one another: the pills move the bar,
 * the toggle decides whether NEXT can be pressed, the slider fades the grid of signs, and a
 * submitted name is quoted in the bubble. The count of steps done is a local that both pills
 * capture, and lasts as long as they do.
 */
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Buttons, switches, a slider, a bar, a field and a bubble, each wired to another.</summary>
internal static class ControlsPage
{
    private const int Steps = 5;

    public static void Build(RectTransform page, UiRoot ui)
    {
        var frame = page.AddFrame("CONTROLS", height: 1500f, ribbon: UISprites.RibbonOrange);
        var column = frame.AddColumn(spacing: 34f).Pivoted(Anchor.Top).Top(Popups.ContentTop + 10f);

        var bar = column.AddProgressBar(Popups.ContentWidth, 72f);
        (bar.AnimateScale, bar.AnimateColor) = (true, true);
        var done = 2;
        bar.SetProgressBar(done, Steps);

        var pills = column.AddRow(spacing: 20f).Sized(0f, 140f);
        // The count goes round from 1 to 5: 2 gives 3, 5 gives 1, and the 0 that RESET leaves
        // gives 1, so NEXT never shows an empty bar.
        var next = pills.AddPill(
            "NEXT",
            Hue.Green,
            () => bar.AnimateProgressBar(done = done % Steps + 1, Steps, 0.6f),
            350f,
            140f
        );
        next.AddBadge("!").Breathing(0.08f);
        // The assignment inside the call empties the count along with the bar; otherwise NEXT
        // would go on from the old step.
        pills.AddPill("RESET", Hue.Red, () => bar.SetProgressBar(done = 0, Steps), 350f, 140f);

        var signs = column.AddGrid(columns: 5, 120f, 126f, spacing: 26f);
        string[] glyphs =
        [
            Glyphs.Home,
            Glyphs.Gear,
            Glyphs.Pause,
            Glyphs.Retry,
            Glyphs.Music,
            Glyphs.Sound,
            Glyphs.Info,
            Glyphs.Back,
            Glyphs.SkipForward,
            Glyphs.Check,
        ];
        // Zip stops at the shorter list, so each hue needs a glyph at its place to be shown. Hues
        // numbered below 5 become squares and the others rounds.
        foreach (var (hue, glyph) in Enum.GetValues<Hue>().Zip(glyphs))
            _ = (int)hue < 5 ? signs.AddSquare(glyph, hue) : signs.AddRound(glyph, hue, size: 120f);

        AddSetting(column, "Enabled").AddToggle(isOn: true, on => next.Interactable = on).Right(115f);
        AddSetting(column, "Fade").AddSlider(420f, 1f, alpha => signs.Group().Alpha = alpha).Right(240f);

        var field = column.AddTextField("Name your truck", Popups.ContentWidth);
        var bubble = SpeechBubble.Build(column, Popups.ContentWidth, 170f);
        bubble.InitSpeechBubble(CharacterType.PEMMA, "What shall we call her?");
        field.Submitted += name => bubble.InitSpeechBubble(CharacterType.DORVIK, $"\"{name}\"? I'll fetch the paint!");
    }

    /// <summary>
    /// Returns the plate and not the label, so that the caller can put its control at the right end
    /// of the same row.
    /// </summary>
    private static Image AddSetting(Component column, string name)
    {
        var row = column.AddPlate(UISprites.InsetCream, Popups.ContentWidth, 124f);
        row.AddLabel(name, TextStyles.Body().LeftAligned()).Left(40f);
        return row;
    }
}
