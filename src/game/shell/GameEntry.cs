using System.Diagnostics;
using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>Where the game begins when it is run as a program.</summary>
public static class GameEntry
{
    /// <summary>
    /// What the game takes on its command line. A Mac's launcher may add a word of its own, <c>-psn_</c> and the
    /// process's number, which is welcome and passed over.
    /// </summary>
    public static ArgumentReader CommandLine { get; } = Declare();

    private static ArgumentReader Declare()
    {
        var line = new ArgumentReader(Application.ProductName, "plays the game, or only these level files")
            .OptionOfMany(LevelPreview.Switch, LevelPreview.LevelFile)
            .Welcome(word => word.StartsWith("-psn_", StringComparison.Ordinal));
        return Application.IsDevelopmentBuild ? line.Switch(MetaAICore.Switch) : line;
    }

    /// <param name="line">What <see cref="CommandLine"/> read of the game's command line.</param>
    public static void Start(ArgumentValues line)
    {
        if (line.Has(LevelPreview.Switch))
            LevelPreview.Current.Open(line.All(LevelPreview.Switch));
        OpenToTools(line);
        Main.Launch();
    }

    [Conditional("DEVELOPMENT_BUILD")]
    private static void OpenToTools(ArgumentValues line)
    {
        new SceneObject(nameof(Server)).Add(new Server());
        MetaAICore.IsAskedFor = line.Has(MetaAICore.Switch);
        if (MetaAICore.IsAskedFor)
            PlayChecks.SetupForForPlayModeTests();
    }
}
