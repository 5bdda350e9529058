/*
 * Saves a PNG of each level's starting board, named after the level's file. One host, one level
 * and one scenery serve the whole folder, so each turn starts the next document, sets the scenery
 * for it, lets a second pass and only then saves the frame.
 */
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Bench;

/// <summary>Takes a picture of the board that each level of a folder starts with.</summary>
internal sealed class BoardsVerb : IVerb
{
    /// <summary>Long enough for whatever a level brings on with a flourish.</summary>
    private const float SettleSeconds = 1;

    public ArgumentReader Line { get; } =
        Verbs
            .Line("boards", "a picture of each level's starting board")
            .Word(ArgumentKind.Folder("FOLDER"))
            .Word(ArgumentKind.FolderToMake("PICTURES"));

    public int Run(ArgumentValues arguments)
    {
        var pictures = arguments.Text("PICTURES")!;
        var levels = LevelFolder
            .Read(Line, arguments.Text("FOLDER")!)
            .Select(level => (level.Document, Picture: Path.Combine(pictures, level.Name + ".png")))
            .ToList();
        NamedFile.Check(levels.Select(level => level.Picture));

        var host = new OffscreenHost();
        using var level = new HeadlessLevel(host);
        var scenery = new LevelScenery(new("Scenery"), level.Core.Board.Transform);
        foreach (var (document, picture) in levels)
        {
            // The seed is fixed, so pictures from two runs do not differ on its account.
            level.Start(document, seed: 1);
            // Comes after Start, since it reads the voids of the board now in play.
            scenery.Show(document.GetGameMode(), level.Core.Board.Voids);
            host.StepFor(SettleSeconds);
            Output.SaveFrame(host, picture);
        }
        return 0;
    }
}
