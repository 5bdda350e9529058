namespace Pellum.Board.Tests;

/// <summary>
/// Boards as text, one character per cell and row 0 first, so pieces fall down the page. <c>R B G Y P</c> are pieces,
/// <c>.</c> an empty cell, <c>#</c> a void and <c>X</c> a rock that nothing moves or hurts; <c>|</c> and <c>-</c> are
/// stripes, <c>f</c> a fish, <c>o</c> a bomb and <c>*</c> a colour bomb. Any other blocker reads back as <c>?</c>.
/// </summary>
public static class BoardText
{
    public const SwitcherTags Rock = SwitcherTags.FireExtinguisherBlocker;

    private const string PieceSymbols = "RBGYP";
    private const string PowerUpSymbols = "|fo*";

    /// <summary>The rows of a board. Spaces are for the eye, and a slash ends a row like a line break.</summary>
    public static string[] Rows(string text) =>
        text.Replace(" ", "").Split(['\n', '/'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The colour of every cell, for the match finder.</summary>
    public static TileColors[] Colors(string text)
    {
        var colors = new TileColors[CELL_COUNT];
        foreach (var (y, row) in Rows(text).Index())
        {
            foreach (var (x, symbol) in row.Index())
                colors[GetIndex(x, y)] = ColorOf(symbol);
        }
        return colors;
    }

    public static TileColors ColorOf(char symbol) => (TileColors)(PieceSymbols.IndexOf(symbol) + 1);

    public static Actor RecordOf(char symbol, byte4 cell) =>
        symbol switch
        {
            '#' => new SwitcherVoidData { Position = cell }.GetActorData(),
            'X' => BoardActor.New(Rock, cell),
            '-' => PowerUp(SwitcherTags.StripPiece, cell, orientation: 1),
            _ when PowerUpSymbols.Contains(symbol) => PowerUp(
                SwitcherTags.StripPiece + PowerUpSymbols.IndexOf(symbol),
                cell
            ),
            _ => new SwitcherPieceData { Position = cell, TileColors = ColorOf(symbol) }.GetActorData(),
        };

    public static char SymbolOf(Actor record) =>
        (SwitcherTags)record.BindingTag switch
        {
            SwitcherTags.Void => '#',
            Rock => 'X',
            SwitcherTags.StripPiece when new BoostedPiece(record).Orientation != 0 => '-',
            var tag when tag.IsBooster => PowerUpSymbols[tag - SwitcherTags.StripPiece],
            var tag when tag.IsPiece => PieceSymbols[tag - SwitcherTags.RedPiece],
            _ => '?',
        };

    private static Actor PowerUp(SwitcherTags tag, byte4 cell, int orientation = 0) =>
        new BoostedPiece(BoardActor.New(tag, cell, movable: true, switchable: true))
        {
            Orientation = orientation,
        }.Actor;
}
