using Pellum.Engine;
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

    public ArgumentReader Line { get; } =
        Verbs
            .Line("play", "plays every level of a folder")
            .Word(ArgumentKind.Folder("FOLDER"))
            .Option("--games", ArgumentKind.Number("N", 1, 100_000), "10")
            .Option("--seed", Verbs.Seed, "1")
            .Option("--fps", Verbs.FramesPerSecond, "60")
            .Option("--player", ArgumentKind.Choice(Players.Keys), "random");

    public int Run(ArgumentValues arguments)
    {
        var newPlayer = Players[arguments.Text("--player")!];
        var folder = arguments.Text("FOLDER")!;
        var files = LevelSketch.FilesIn(folder).ToList();
        if (files.Count == 0)
            throw Line.Refuse($"FOLDER is \"{folder}\", which holds no level file");
        var sound = true;
        foreach (var file in files)
            sound &= PlayFile(file, arguments, newPlayer);
        return sound ? 0 : 1;
    }

    private static bool PlayFile(string file, ArgumentValues options, Func<uint, IMovePicker> newPlayer)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var document = SwitcherJsonParser.Parse(LevelSketch.ReadDocument(file));
            LevelValidator.Check(document);

            using var series = new GameSeries(name, document, 1f / options.Number("--fps"));
            var firstSeed = options.Number<uint>("--seed");
            for (var game = 0u; game < options.Number("--games"); game++)
                series.Play(unchecked(firstSeed + game), newPlayer(unchecked(firstSeed + game)));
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
