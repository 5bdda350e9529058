/*
 * Yields an SVG line by line: background, bands, grid and labels, then the line and its dots. SVG
 * paints later elements over earlier ones, so the bands must come first and the dots last. X and Y
 * turn a level and a percentage into pixels for everything but the title. The line joins the
 * levels in the order of the list, so the caller must pass them sorted by number.
 */
namespace Pellum.Bench;

/// <summary>The bot's wins by level as an SVG, over the bands that the levels are meant to fall in.</summary>
internal static class BalanceChart
{
    private const int Margin = 50;
    private const int LevelWidth = 15;
    private const int PercentHeight = 3;
    private const int LastEasyLevel = 10;
    private const int EasiestHardLevel = 45;

    public static IEnumerable<string> Draw(List<LevelTally> levels)
    {
        // An empty list gives 0 here, where Max alone would throw.
        int last = levels.Select(level => level.Number).DefaultIfEmpty().Max();
        var (width, height) = (X(last) + Margin, Y(0) + Margin);
        yield return $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" font-family="sans-serif" font-size="12" fill="#5B3420">""";
        yield return $"""<rect width="{width}" height="{height}" fill="#FFFDF6"/>""";
        yield return $"""<text x="{Margin}" y="28" font-size="16">Games that the bot wins, by level (hard levels in red)</text>""";
        // The half puts the border between levels 10 and 11, so that no dot sits on it.
        yield return Band(0, LastEasyLevel + 0.5, 90, 100, "#D9F2C8");
        yield return Band(LastEasyLevel + 0.5, last + 1, EasiestHardLevel, 85, "#D5F1EE");
        yield return Band(LastEasyLevel + 0.5, last + 1, 25, EasiestHardLevel, "#FCE0DC");

        for (int percent = 0; percent <= 100; percent += 25)
        {
            yield return $"""<path d="M{X(0)} {Y(percent)}H{X(last + 1)}" stroke="#5B3420" opacity="0.15"/>""";
            yield return $"""<text x="{X(0) - 6}" y="{Y(percent) + 4}" text-anchor="end">{percent}%</text>""";
        }
        for (int number = 5; number <= last; number += 5)
            yield return $"""<text x="{X(number)}" y="{Y(0) + 18}" text-anchor="middle">{number}</text>""";

        string points = string.Join(' ', levels.Select(level => $"{X(level.Number)},{Y(level.WinPercent)}"));
        yield return $"""<polyline points="{points}" fill="none" stroke="#178A80" stroke-width="2"/>""";
        foreach (var level in levels)
        {
            // The same limit parts the two bands above, so a dot at 44.9% is red and one at 45% is
            // not.
            string color = level.WinPercent < EasiestHardLevel ? "#EE4B43" : "#178A80";
            yield return $"""<circle cx="{X(level.Number)}" cy="{Y(level.WinPercent)}" r="4" fill="{color}"/>""";
        }
        yield return "</svg>";
    }

    private static string Band(double from, double to, int low, int high, string color) =>
        $"""<path d="M{X(from)} {Y(low)}H{X(to)}V{Y(high)}H{X(from)}z" fill="{color}"/>""";

    private static double X(double level) => Margin + level * LevelWidth;

    /// <summary>
    /// SVG's y grows downwards, so 100% lies at 50, 62.5% at 162.5 and 0% at 350.
    /// </summary>
    private static double Y(double percent) => Math.Round(Margin + (100 - percent) * PercentHeight, 1);
}
