using Pellum.App;
using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Shell;

/// <summary>Where the game begins when it is run as a program.</summary>
public static class GameEntry
{
    public static void Start()
    {
        LevelPreview.Current.ReadArguments(Application.Arguments);
        PlayChecks.SkipOnboarding = !LevelPreview.Current.IsRequested;
        Main.Launch();
    }
}
