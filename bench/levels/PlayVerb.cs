using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Bench;

/// <summary>Plays every level of a folder to its end, through the real level code, and says how each went.</summary>
internal sealed class PlayVerb : IVerb
{
    private static readonly Dictionary<string, Func<uint, IMovePicker>> Players = new()
    {
        ["random"] = seed => new RandomPlayer(seed),
        ["bot"] = _ => new BotPlayer(),
    };

    public string Name => "play";
    public string Usage =>
        $"FOLDER [--games N] [--seed S] [--fps F] [--player {string.Join('|', Players.Keys)}]: plays every level of a folder";

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        if (
            arguments is not [var folder, ..]
            || !Directory.Exists(folder)
            || !Players.TryGetValue(options.Text("--player", "random"), out var newPlayer)
            || options.Number("--fps", 60) == 0
        )
        {
            Console.Error.WriteLine($"Usage: {Name} {Usage}");
            return 2;
        }

        var sound = true;
        foreach (var file in LevelSketch.FilesIn(folder))
            sound &= PlayFile(file, options, newPlayer);
        return sound ? 0 : 1;
    }

    private static bool PlayFile(string file, Options options, Func<uint, IMovePicker> newPlayer)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var document = SwitcherJsonParser.Parse(LevelSketch.ReadDocument(file));
            LevelValidator.Check(document);

            using var series = new GameSeries(name, document, 1f / options.Number("--fps", 60));
            var firstSeed = options.Number("--seed", 1);
            for (var game = 0u; game < options.Number("--games", 10); game++)
                series.Play(firstSeed + game, newPlayer(firstSeed + game));
            Console.WriteLine(series);
            return series.IsSound;
        }
        catch (Exception refusal) when (refusal is LevelFormatException or FormatException)
        {
            Console.WriteLine($"{name} refused: {refusal.Message.ReplaceLineEndings(" ")}");
            return true;
        }
    }
}
