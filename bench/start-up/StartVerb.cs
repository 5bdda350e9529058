/*
 * Runs the benchmark program again as a child process, twice over one temporary data folder, so
 * that the second launch finds whatever the first one left there. The parent side goes through
 * Measure and Launch, which wait for the child and hand back its exit code. The child side enters
 * through RunAsChild, which starts the game and adds a StartProbe carrying the launch's prefix.
 */
using System.Diagnostics;
using Pellum.App;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Shell;

namespace Pellum.Bench;

/// <summary>Measures the real program, with its window and its sound, from the start of its process to the landing screen.</summary>
internal sealed class StartVerb : IVerb
{
    private const string Child = "--child";
    private const string DataFolderVariable = "PELLUM_DATA_DIR";

    public ArgumentReader Line { get; } =
        Verbs.Line("start", "the seconds and the memory that it takes to reach the landing screen");

    private static bool HasNoDisplay =>
        OperatingSystem.IsLinux()
        && (Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            is null;

    /// <summary>Each launch is a process of its own, so that nothing is compiled or loaded beforehand.</summary>
    public static int Measure()
    {
        var dataFolder = Directory.CreateTempSubdirectory("pellum-");
        try
        {
            // A nonzero exit code from the first launch, say 3, is returned at once and the second
            // never runs; otherwise the second's code is the result.
            return Launch(dataFolder.FullName, "first_") is not 0 and var failure
                ? failure
                : Launch(dataFolder.FullName, "");
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    public int? RunAsChild(string[] words) =>
        words is [Child, var prefix] ? DesktopHost.Run([], () => StartGame(prefix)) : null;

    public int Run(ArgumentValues arguments) => Measure();

    private static int Launch(string dataFolder, string prefix)
    {
        // An empty prefix still travels as an argument of its own, so that RunAsChild finds its
        // two words.
        string[] command = [Path.Combine(AppContext.BaseDirectory, "Pellum.Bench"), "start", Child, prefix];
        if (HasNoDisplay)
            command = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1280x1100x24", .. command];

        var start = new ProcessStartInfo(command[0], command[1..])
        {
            Environment = { [DataFolderVariable] = dataFolder, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var game = Process.Start(start)!;
        game.WaitForExit();
        return game.ExitCode;
    }

    private static void StartGame(string prefix)
    {
        // Both settings are made before Main.Launch, so that the game finds them when it starts.
        PlayChecks.SkipOnboarding = true;
        Preferences.SetInt(TermsOfServicePopup.PrefsTermsOfServiceKeyPT15, 1);
        Main.Launch();

        var probe = new SceneObject(nameof(StartProbe));
        probe.KeepAcrossScenes();
        probe.Add(new StartProbe(prefix));
    }
}
