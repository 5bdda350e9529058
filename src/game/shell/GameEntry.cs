using System.Diagnostics;
using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>Where the game begins when it is run as a program.</summary>
public static class GameEntry
{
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
