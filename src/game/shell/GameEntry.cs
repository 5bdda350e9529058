using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Shell;

/// <summary>Where the game begins, whichever host runs it.</summary>
public static class GameEntry
{
    public static void Start()
    {
        var tasters = Directory.GetFiles(Path.Combine(Paths.Content, "levels"), "taster_*").Order();
        LevelPreview.Current.ReadArguments([.. Application.Arguments, "--level", .. tasters]);
        Main.Launch();
    }
}
