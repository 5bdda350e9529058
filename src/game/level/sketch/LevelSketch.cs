using System.Text.Json;
using Pellum.Board;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>
/// A level drawn as text, which the build turns into a level document. content/levels/README.md describes the form.
/// The baker compiles this folder too, so it uses nothing of the game but the board's tags and size.
/// </summary>
public sealed class LevelSketch
{
    public const string Extension = ".level";

    private readonly Dictionary<string, string> settings = [];
    private readonly Dictionary<char, SketchItem> key = SketchItem.BuiltIn();
    private readonly SortedDictionary<int, string> feeds = [];
    private readonly List<string[]> rows = [];

    private LevelSketch(string text)
    {
        foreach (string line in text.Split('\n'))
            ReadLine(line.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The documents and sketches of a folder, by name.</summary>
    public static IEnumerable<string> FilesIn(string folder) =>
        Directory
            .EnumerateFiles(folder)
            .Where(path => Path.GetExtension(path) is ".json" or Extension)
            .Order(StringComparer.Ordinal);

    /// <summary>The document that a file holds or, for a sketch, stands for.</summary>
    public static string ReadDocument(string path) => DocumentOf(path, File.ReadAllText(path));

    /// <summary>The document that the text of the file at <paramref name="path"/> holds or, for a sketch, stands for.</summary>
    public static string DocumentOf(string path, string text) =>
        Path.GetExtension(path) == Extension ? ToDocument(text) : text;

    /// <exception cref="FormatException">The text is not a sketch. Whether the level can be played is not judged here.</exception>
    public static string ToDocument(string sketch) => JsonSerializer.Serialize(new LevelSketch(sketch).Document());

    private static object TileData(SketchItem item) => new { id = (int)item.Tag, data = item.Data };

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case [[var symbol], "=", .. var item]:
                if (symbol == '.' || !key.TryAdd(symbol, SketchItem.Parse(item)))
                    throw new FormatException($"'{symbol}' has a meaning already");
                break;
            case ["feed", [.. var column, ':'], var symbols]:
                feeds[SketchItem.Number(column)] = symbols;
                break;
            case ["id:" or "name:" or "moves:" or "colors:" or "rising:" or "chutes:" or "juice:", .. var value]:
                settings[words[0][..^1]] = string.Join(' ', value);
                break;
            case [[.., ':'], ..]:
                throw new FormatException($"there is no setting \"{words[0]}\"");
            default:
                rows.Add(words);
                break;
        }
    }

    private object Document()
    {
        var board = new SketchBoard(rows, key);
        int id = Numbers("id").FirstOrDefault();
        return new
        {
            id,
            levelDefinitionId = id,
            name = settings.GetValueOrDefault("name"),
            level = new
            {
                settings = Settings(board),
                board = from placed in board.Items
                group TileData(placed.Item) by (placed.X, placed.Y) into tile
                select new
                {
                    x = tile.Key.X,
                    y = tile.Key.Y,
                    tiles = tile.ToArray(),
                },
                jelly = board.HiddenBoxes.Select(
                    (patch, number) =>
                        new { jelly_group = number, positions = patch.Select(cell => new { x = cell.X, y = cell.Y }) }
                ),
                spawners = Enumerable.Range(0, BOARD_SIZE_X).Select(Spawner),
                controlledPieces = feeds.Select(feed => new { x = feed.Key, tiles = feed.Value.Select(Fed) }),
            },
        };
    }

    /// <summary>The mode follows from the goals: boxes that rise, boxes under rice, or boxes in plain view.</summary>
    private object Settings(SketchBoard board)
    {
        var mode =
            settings.ContainsKey("rising") ? GameMode.BringUpMode
            : board.HiddenBoxes.Count > 0 ? GameMode.UncoverMode
            : GameMode.ReleaseMode;
        return new
        {
            gameModeName = mode.ToString(),
            movesLimit = SketchItem.Number(Required("moves")),
            data = mode == GameMode.BringUpMode ? DropMode(board) : [],
            pieceWeights = Weights(),
            fillableAmount = Numbers("juice").SelectMany(amount => SketchItem.ColorSymbols.Select(_ => amount)),
        };
    }

    /// <summary>The boxes that are drawn are all that start, and while any are owed one is always on its way.</summary>
    private int[] DropMode(SketchBoard board)
    {
        const int mostPerColumnAndTurn = 1;
        const int fewestOnBoard = 1;
        int drawn = board.Items.Count(placed => placed.Item.Tag == SwitcherTags.CookieBlocker);
        return Numbers("rising") is [var goal, var most]
            ? [goal, most, drawn, mostPerColumnAndTurn, fewestOnBoard]
            : throw new FormatException("\"rising\" needs the goal and the most boxes on the board at once");
    }

    private int[] Weights() => [.. SketchItem.ColorSymbols.Select(color => Required("colors").Count(color))];

    private object Spawner(int x)
    {
        int colorMask = Weights().Select((weight, bit) => weight > 0 ? 1 << bit : 0).Sum();
        return new { x, data = (int[])[colorMask, 0, Numbers("chutes").Contains(x) ? 1 : 0] };
    }

    private object Fed(char symbol) =>
        TileData(key.GetValueOrDefault(symbol) ?? throw new FormatException($"'{symbol}' cannot be fed"));

    private string Required(string name) =>
        settings.GetValueOrDefault(name) ?? throw new FormatException($"\"{name}\" is missing");

    private int[] Numbers(string name) =>
        settings.TryGetValue(name, out string? value) ? [.. value.Split(' ').Select(SketchItem.Number)] : [];
}
