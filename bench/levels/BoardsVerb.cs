using Pellum.Desktop;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>Takes a picture of the board that each level of a folder starts with.</summary>
internal sealed class BoardsVerb : IVerb
{
    /// <summary>Long enough for whatever a level brings on with a flourish.</summary>
    private const float SettleSeconds = 1;

    public string Name => "boards";

    public string Usage => "FOLDER PICTURES: a picture of each level's starting board";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, var pictures] || !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"Usage: {Name} {Usage}");
            return 2;
        }

        Directory.CreateDirectory(pictures);
        var host = new OffscreenHost();
        using var level = new HeadlessLevel(host);
        var scenery = new LevelScenery(new("Scenery"), level.Core.Board.Transform);
        foreach (string file in LevelSketch.FilesIn(folder))
        {
            var document = SwitcherJsonParser.Parse(LevelSketch.ReadDocument(file));
            level.Start(document, seed: 1);
            scenery.Show(document.GetGameMode(), level.Core.Board.Voids);
            host.StepFor(SettleSeconds);
            host.SaveFrame(Path.Combine(pictures, Path.GetFileNameWithoutExtension(file) + ".png"));
        }
        return 0;
    }
}
