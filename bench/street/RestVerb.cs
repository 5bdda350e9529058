using System.Diagnostics;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Shell;

namespace Pellum.Bench;

/// <summary>
/// What the real program costs the machine while it runs: cores busy and resident memory, on the street that nobody
/// touches, in a level where the mouse keeps swapping and on a first launch's welcome card that waits for the player,
/// at 540 x 960 and at the window's default size. Given the
/// folder of another build, it measures that one the same way, one after the other, so that the two can be compared.
/// The frames shown a second are counted by the X server, as changes to the window's picture, so that either build is
/// counted the same way however it hands its frames over; the load average beside each case says how busy the rest
/// of the machine was.
/// </summary>
internal sealed class RestVerb : IVerb
{
    private const int TicksPerSecond = 100;
    private const double KilobytesPerMegabyte = 1024;
    private const string Executable = "Pellum";

    /// <summary>A display whose height gives the window its size: 90% of it, to a multiple of 16.</summary>
    private static readonly (string Name, string Screen)[] Sizes = [("540x960", "1280x1067"), ("default", "1920x2000")];

    public ArgumentReader Line { get; } =
        Verbs
            .Line(
                "rest",
                "cores and memory of the idle street, a busy level and a first launch's welcome card, in a window; needs Xvfb and xdotool"
            )
            .Option("--base", ArgumentKind.Folder("FOLDER"))
            .Option("--seconds", ArgumentKind.Number("N", 1, 60 * 60), "20")
            .Option("--scene", ArgumentKind.Choice(["street", "level", "welcome"]));

    public int? RunAsChild(string[] words)
    {
        if (words is not ["--child", .. var forTheGame])
            return null;
        return DesktopHost.Run(
            forTheGame,
            () =>
            {
                Main.Launch();
                var probe = new SceneObject(nameof(RestProbe));
                probe.KeepAcrossScenes();
                probe.Add<RestProbe>();
            }
        );
    }

    public int Run(ArgumentValues options)
    {
        var seconds = options.Number("--seconds");
        var builds = new List<(string Name, string Folder)>();
        if (options.Text("--base") is { } other)
            builds.Add(("base", Path.GetFullPath(other)));
        builds.Add(("this", AppContext.BaseDirectory));

        var scratch = Directory.CreateTempSubdirectory("pellum-rest-");
        try
        {
            var street = PrepareStreet(scratch.FullName);
            var level = Path.Combine(scratch.FullName, "busy.level");
            File.WriteAllText(level, LevelFrames.Sketch);
            var only = options.Text("--scene");
            // The welcome card is a first launch's: its folder starts empty, and the game that loads behind it has more
            // to settle.
            (string Scene, string Arguments, string? Data, int Settle)[] scenes =
            [
                ("street", "", street, 10),
                ("level", $"--level \"{level}\"", street, 10),
                ("welcome", "", null, 20),
            ];
            foreach (var (size, screen) in Sizes)
            foreach (
                var (scene, gameArguments, prepared, settle) in scenes.Where(scene =>
                    only is null || scene.Scene == only
                )
            )
            foreach (var (build, folder) in builds)
            {
                var data = Path.Combine(scratch.FullName, $"{build}-{size}-{scene}");
                if (prepared is null)
                    Directory.CreateDirectory(data);
                else
                    CopyFolder(prepared, data);
                var (cores, megabytes, framesPerSecond, notes) = Measure(
                    folder,
                    gameArguments,
                    screen,
                    data,
                    (settle, seconds),
                    scene == "level"
                );
                var prefix = $"{scene}.{size}.{build}";
                Figures.Print($"{prefix}.cores", cores);
                Figures.Print($"{prefix}.fps", framesPerSecond);
                Figures.Print($"{prefix}.rss_mb", megabytes);
                Figures.Print($"{prefix}.load_average", LoadAverage());
                foreach (var note in notes)
                    Figures.Print($"{prefix}.said", note);
            }
            return 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>A player past the opening, whose street comes up with nothing to say.</summary>
    private static string PrepareStreet(string scratch)
    {
        var folder = Path.Combine(scratch, "street");
        using var display = new Display(Sizes[0].Screen);
        using var game = display.Start(
            Path.Combine(AppContext.BaseDirectory, "Pellum.Bench"),
            "start --child prepared_",
            folder
        );
        game.WaitForExit();
        // What the machine chose for itself belongs to each run.
        foreach (var own in new[] { "window.json", "ProfileManagerMobileConditions.json" })
            File.Delete(Path.Combine(folder, own));
        return folder;
    }

    private static (double Cores, double Megabytes, double FramesPerSecond, List<string> Notes) Measure(
        string buildFolder,
        string arguments,
        string screen,
        string data,
        (int Settle, int Measured) seconds,
        bool swapping
    )
    {
        using var display = new Display(screen);
        using var game = display.Start(Path.Combine(buildFolder, Executable), arguments, data);
        List<string> notes = [];
        game.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
                lock (notes)
                    notes.Add(line.Data);
        };
        game.BeginErrorReadLine();

        var window = display.Run("xdotool", "search --sync --onlyvisible --name ^Pellum$").Split('\n')[0];
        using var shown = new WindowFrames(display.Name, window);
        var stop = DateTime.UtcNow.AddSeconds(seconds.Settle + seconds.Measured);
        var mouse = swapping ? Task.Run(() => Swap(display, window, stop)) : Task.CompletedTask;

        // Start-up, the camera's move and the loading screen's fade are over by then.
        Thread.Sleep(TimeSpan.FromSeconds(seconds.Settle));
        var (ticks, clock, frames) = (BusyTicks(game), Stopwatch.StartNew(), shown.Count);
        Thread.Sleep(TimeSpan.FromSeconds(seconds.Measured));
        var (busy, framesShown) = (BusyTicks(game) - ticks, shown.Count - frames);
        var cores = busy / (double)TicksPerSecond / clock.Elapsed.TotalSeconds;
        var framesPerSecond = framesShown / clock.Elapsed.TotalSeconds;
        var megabytes = ResidentKilobytes(game) / KilobytesPerMegabyte;
        mouse.Wait();

        game.Kill();
        game.WaitForExit();
        lock (notes)
            return (cores, megabytes, framesPerSecond, [.. notes]);
    }

    /// <summary>Over the last minute; the machine may be shared, and a busy one slows every frame.</summary>
    private static string LoadAverage() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    /// <summary>Drags across the lower half of the window, where the board lies, as fast as a keen player would.</summary>
    private static void Swap(Display display, string window, DateTime stop)
    {
        var random = new Random(1);
        var (width, height) = display.WindowSize(window);
        while (DateTime.UtcNow < stop)
        {
            var (x, y) = (random.Next(width / 8, width * 7 / 8), random.Next(height / 2, height * 7 / 8));
            var (dx, dy) = random.Next(4) switch
            {
                0 => (width / 9, 0),
                1 => (-width / 9, 0),
                2 => (0, width / 9),
                _ => (0, -width / 9),
            };
            display.Run(
                "xdotool",
                $"mousemove --window {window} {x} {y} mousedown 1 sleep 0.05 mousemove --window {window} {x + dx} {y + dy} sleep 0.05 mouseup 1 sleep 0.2"
            );
        }
    }

    private static long BusyTicks(Process process)
    {
        // The command's name may hold spaces, and it ends in a bracket: the fields after it are counted from there.
        var fields = File.ReadAllText($"/proc/{process.Id}/stat")
            .Split(')')[^1]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return long.Parse(fields[11]) + long.Parse(fields[12]);
    }

    private static double ResidentKilobytes(Process process) =>
        double.Parse(
            File.ReadLines($"/proc/{process.Id}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]
        );

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>An X server of its own, with a window manager, so that nothing else on the machine is disturbed.</summary>
    private sealed class Display : IDisposable
    {
        private readonly Process server;
        private readonly Process manager;

        public Display(string screen)
        {
            server = Process.Start(
                new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {screen}x24 -nolisten tcp")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            // It tries the display numbers one after the other, and complains of each that is taken.
            server.BeginErrorReadLine();
            Name = ":" + server.StandardOutput.ReadLine();
            manager = Start("openbox", "", data: null);
        }

        public string Name { get; }

        public Process Start(
            string program,
            string arguments,
            string? data,
            Dictionary<string, string>? environment = null
        )
        {
            var start = new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
            };
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (data is not null)
                start.Environment["PELLUM_DATA_DIR"] = data;
            foreach (var (key, value) in environment ?? [])
                start.Environment[key] = value;
            return Process.Start(start)!;
        }

        public string Run(string program, string arguments)
        {
            using var process = Start(program, arguments, data: null);
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return output.Trim();
        }

        public (int Width, int Height) WindowSize(string window)
        {
            var geometry = Run("xdotool", $"getwindowgeometry {window}").Split("Geometry:")[1].Trim().Split('x');
            return (int.Parse(geometry[0]), int.Parse(geometry[1]));
        }

        public void Dispose()
        {
            foreach (var process in new[] { manager, server })
            {
                process.Kill();
                process.WaitForExit();
                process.Dispose();
            }
        }
    }
}
