using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellum.Desktop.Tests;

/// <summary>An X server of a test's own, with the tools to run programs on it, drive them and look at them.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-display-").FullName;
    private readonly List<Process> processes = [];
    private string name = "";

    static VirtualDisplay()
    {
        // Tests run in the background ignore interrupts, as a shell has its background jobs do, and every program that
        // they start would ignore them too: the game's answer to an interrupt could not be seen.
        if (OperatingSystem.IsLinux())
            _ = signal(InterruptSignal, DefaultAction);
    }

    public VirtualDisplay(int width = 1000, int height = 720) =>
        FixtureSetUp.OrDispose(
            this,
            () =>
                name =
                    ":"
                    + Start("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -noreset -nolisten tcp")
                        .StandardOutput.ReadLine()
        );

    private const int InterruptSignal = 2;
    private const nint DefaultAction = 0;

    [LibraryImport("libc")]
    private static partial nint signal(int number, nint action);

    public static void WaitUntil(Func<bool> condition) => Assert.True(Patience.Until(condition), "Gave up waiting.");

    public static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(Patience.UntilExit(process), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, output.Result.Trim(), errors.Result.Trim());
    }

    /// <summary>Starts one of the solution's programs, which are copied beside the tests.</summary>
    public Process Launch(string assembly, string arguments = "", params (string Name, string Value)[] environment) =>
        Start("dotnet", $"\"{Program(assembly)}\" {arguments}", environment);

    /// <summary>Starts one of the solution's programs through its own executable, as a player does.</summary>
    public Process LaunchProgram(
        string program,
        string arguments = "",
        params (string Name, string Value)[] environment
    ) => Start(Path.Combine(AppContext.BaseDirectory, program), arguments, environment);

    /// <summary>
    /// Starts one of the solution's programs through another command, <paramref name="beneath"/>, which runs the words
    /// after its own.
    /// </summary>
    public Process LaunchBeneath(string[] beneath, string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo(beneath[0]);
        foreach (var word in beneath[1..].Append("dotnet").Append(Program(assembly)).Concat(arguments))
            start.ArgumentList.Add(word);
        return Start(start);
    }

    /// <summary>As a launcher starts a program: with nothing to read what it writes to standard error.</summary>
    public Process LaunchUnwatched(string assembly, params (string Name, string Value)[] environment) =>
        Start(
            "sh",
            $"-c \"exec dotnet \\\"{Path.Combine(AppContext.BaseDirectory, assembly)}.dll\\\" 2>/dev/null\"",
            environment
        );

    public string Run(string program, string arguments)
    {
        var (exitCode, output, errors) = Finish(Start(program, arguments));
        Assert.True(exitCode == 0, $"{program} {arguments}: {errors}");
        return output;
    }

    /// <summary>
    /// The game's window once it shows. xdotool walks every window of the display, and dies of an X error where one
    /// ends while it looks at it, as the short-lived windows of a program that starts up may: it is asked again.
    /// </summary>
    public string FindWindow()
    {
        var found = "";
        WaitUntil(() =>
        {
            var (exitCode, output, errors) = Finish(Start("xdotool", "search --sync --onlyvisible --name ^Pellum$"));
            Assert.True(exitCode == 0 || errors.Contains("X Error", StringComparison.Ordinal), $"xdotool: {errors}");
            found = output;
            return exitCode == 0;
        });
        return found;
    }

    public string Folder => folder;

    /// <summary>The display's name, as a program finds it in DISPLAY.</summary>
    public string Name => name;

    public void Terminate(Process process) => Run("sh", $"-c \"kill {process.Id}\"");

    /// <summary>As Ctrl+C in the terminal would.</summary>
    public void Interrupt(Process process) => Run("sh", $"-c \"kill -INT {process.Id}\"");

    /// <summary>A window manager, for what only one can do: fill the screen, and close a window as its title bar does.</summary>
    public void StartWindowManager() => Start("openbox", "");

    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var numbers = Run("xdotool", $"getwindowgeometry {window}")
            .Split([' ', ',', 'x', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => int.TryParse(word, out var number) ? number : (int?)null)
            .OfType<int>()
            .ToArray();
        // "Window N", "Position: X,Y (screen: S)", "Geometry: WxH": the screen's number ends in a bracket.
        return (numbers[1], numbers[2], numbers[3], numbers[4]);
    }

    public SKBitmap Photograph(string window)
    {
        var path = Path.Combine(folder, "window.png");
        Run("import", $"-window {window} PNG24:{path}");
        return SKBitmap.Decode(path);
    }

    public void Dispose()
    {
        // Asked nicely, the server removes its socket; there is none where it could not be started.
        if (processes is [var server, ..])
        {
            Terminate(server);
            server.WaitForExit(Patience.Still);
        }
        foreach (var process in processes)
        {
            process.Kill();
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    private static readonly (string Variable, string Place)[] HomeFolders =
    [
        ("XDG_DATA_HOME", ".local/share"),
        ("XDG_STATE_HOME", ".local/state"),
    ];

    private static string Program(string assembly) => Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll");

    private Process Start(string program, string arguments, params (string Name, string Value)[] environment) =>
        Start(new ProcessStartInfo(program, arguments), environment);

    private Process Start(ProcessStartInfo start, params (string Name, string Value)[] environment)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = name;
        start.Environment["PELLUM_DATA_DIR"] = folder;
        // What the programs keep for their user stays in the test's own folder, or beside the tests with their cache and
        // settings: the home of whoever runs the tests is left as it was.
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        start.Environment["HOME"] = home;
        foreach (var (variable, place) in HomeFolders)
            start.Environment[variable] = Path.Combine(home, place);
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;

        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
