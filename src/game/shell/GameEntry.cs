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
            .OptionOfMany(LevelPreview.Switch, ArgumentKind.File("FILE"))
            .Welcome(word => word.StartsWith("-psn_", StringComparison.Ordinal));
        return Application.IsDevelopmentBuild ? line.Switch(MetaAICore.Switch) : line;
    }

    public static void Start()
    {
        LevelPreview.Current.ReadArguments(Application.Arguments);
        OpenToTools();
        Main.Launch();
    }

    [Conditional("DEVELOPMENT_BUILD")]
    private static void OpenToTools()
    {
        new SceneObject(nameof(Server)).Add(new Server());
        if (Application.Arguments.Contains(MetaAICore.Switch))
            PlayChecks.SetupForForPlayModeTests();
    }
}
