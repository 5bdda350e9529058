/*
 * Finds the tally lines in standard input, adds them up for each level file of a folder, and
 * writes a Markdown table and an SVG chart. Run looks up each level's lines by its file name, and
 * Tally sums them, so the output of several runs can be joined and read at once. Levels without a
 * game or a number are dropped. Neither file is written if no tally is left.
 */
using System.Text.RegularExpressions;
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>How the bot fared on one level file.</summary>
internal sealed record LevelTally(string File, LevelOutput Document, int Won, int Games, int Stuck, int Moves)
{
    /// <summary>
    /// A twin has its own row in the table, just after its namesake, but no dot in the chart.
    /// </summary>
    public bool IsTwin => File.EndsWith("_AB", StringComparison.Ordinal);

    /// <summary>Its place in the progression; 0 for a level outside it.</summary>
    public int Number => int.TryParse(File.Split('_')[0], out int number) ? number : 0;

    /// <summary>
    /// Needs at least one game, as 0 of 0 would give NaN; Run drops levels without games before
    /// this is read.
    /// </summary>
    public double WinPercent => 100.0 * Won / Games;
}

/// <summary>Turns what <see cref="PlayVerb"/> has printed, in one run or several, into the balance table and its chart.</summary>
internal sealed partial class BalanceVerb : IVerb
{
    private const string Chart = "level-balance.svg";

    public ArgumentReader Line { get; } =
        Verbs
            .Line("balance", "the table and chart of what play has printed for a folder, read from standard input")
            .Word(ArgumentKind.Folder("FOLDER"))
            .Word(ArgumentKind.FolderToMake("DOCS"));

    public int Run(ArgumentValues arguments)
    {
        var (folder, docs) = (arguments.Text("FOLDER")!, arguments.Text("DOCS")!);
        var (table, chart) = (Path.Combine(docs, "level-balance.md"), Path.Combine(docs, Chart));
        NamedFile.Check([table, chart]);
        var levels = LevelFolder.Read(Line, folder);

        // The pattern may match anywhere in the text, so other output around the tallies is passed
        // over. A level that has no line gets an empty group from the lookup, and so sums of 0.
        var lines = TallyLine().Matches(Console.In.ReadToEnd()).ToLookup(line => line.Groups["file"].Value);
        // False sorts before true, which puts a level ahead of its twin of the same number.
        var tallies = levels
            .Select(level => Tally(level, lines))
            .Where(tally => tally.Games > 0 && tally.Number > 0)
            .OrderBy(tally => (tally.Number, tally.IsTwin))
            .ToList();
        // A table of nothing would only put the one in DOCS out of date.
        if (tallies is [])
            throw Line.Refuse($"standard input holds no game of a numbered level of \"{folder}\", as play prints them");
        Output.WriteText(table, Lines(Table(tallies)));
        // A twin shares its namesake's number, and would put a second point at the same x.
        Output.WriteText(chart, Lines(BalanceChart.Draw(tallies.FindAll(tally => !tally.IsTwin))));
        return 0;
    }

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    /// <summary>
    /// The figures must stand in this order with single spaces between them, and the file name is
    /// the unbroken run of characters before " won=". A change to how play prints them must be
    /// matched here.
    /// </summary>
    [GeneratedRegex(@"(?<file>\S+) won=(?<won>\d+) lost=(?<lost>\d+) stuck=(?<stuck>\d+) moves=(?<moves>\d+)")]
    private static partial Regex TallyLine();

    private static LevelTally Tally(FolderLevel level, ILookup<string, Match> lines)
    {
        var document = level.Document;
        return new(
            level.Name,
            document,
            Sum("won"),
            Sum("won") + Sum("lost") + Sum("stuck"),
            Sum("stuck"),
            Sum("moves")
        );

        // Lines of "won=3 lost=1 stuck=0" and "won=2 lost=1 stuck=1" for one file make 5 won of 8
        // games, or 62.5%. A sum too large for an int throws rather than wraps.
        int Sum(string figure) => lines[level.Name].Sum(line => int.Parse(line.Groups[figure].Value));
    }

    /// <summary>
    /// The header, the alignment row and the cells of Row must keep the same ten columns in the
    /// same order. The "won" column is a percentage, while "stuck" is a count of games.
    /// </summary>
    private static IEnumerable<string> Table(List<LevelTally> tallies) =>
        [
            "# Level balance",
            "",
            "How often the bot wins, with no boosters. [levels.md](levels.md) says how to read this page and how to make it again.",
            "",
            $"![The bot's wins by level]({Chart})",
            "",
            "| level | name | mode | colours | goal | moves | games | won | stuck | moves a game |",
            "|--:|---|---|--:|--:|--:|--:|--:|--:|--:|",
            .. tallies.Select(Row),
        ];

    private static string Row(LevelTally tally)
    {
        var (document, settings) = (tally.Document, tally.Document.Level.Settings);
        object?[] cells =
        [
            $"{tally.Number}{(tally.IsTwin ? " AB" : "")}",
            document.Name,
            document.GetGameMode(),
            settings.AllowedColors().Count,
            document.GetGameModeObjectives(),
            settings.MovesLimit,
            tally.Games,
            $"{tally.WinPercent:0.#}%",
            tally.Stuck,
            $"{(double)tally.Moves / tally.Games:0.0}",
        ];
        return $"| {string.Join(" | ", cells)} |";
    }
}
