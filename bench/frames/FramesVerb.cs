/*
 * Plays each chosen scene in an offscreen host, drops the warm-up frames and prints figures drawn
 * from the rest. Run picks the scenes by name, where no names means all of them; Measure plays one
 * scene and sums it up, and RunFrame times a single frame. LevelFrames and StartVerb bring
 * measurements of their own, which Run calls before and after the loop.
 */
using System.Diagnostics;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Bench;

/// <summary>Measures what a frame costs at 540 x 960: stepping, drawing to the last pixel, draw calls and garbage.</summary>
internal sealed class FramesVerb : IVerb
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    /// <summary>
    /// Measured in this order. The instances are static, and Measure disposes those that can be
    /// disposed, so a run measures each at most once.
    /// </summary>
    private static readonly IFrameScene[] Scenes =
    [
        new SampleFrames("sprites", SampleScene.BuildSprites),
        new SampleFrames("sample", SampleScene.Build),
        new GalleryFrames(),
        new LandingFrames(),
        new SampleFrames("swarm", Swarm.Build),
        new SampleFrames("street", () => new SunnyStreet(StreetEffects.Still)),
        new SampleFrames("street-bare", () => new SunnyStreet(StreetEffects.None)),
    ];

    public ArgumentReader Line { get; } =
        Verbs
            .Line("frames", "the cost of a frame, in every scene or in these")
            .Words(ArgumentKind.Choice("SCENE", SceneNames));

    /// <summary>
    /// LevelFrames is not in Scenes, so its name is added by hand to be among the choices.
    /// </summary>
    private static IEnumerable<string> SceneNames => Scenes.Select(scene => scene.Name).Prepend(LevelFrames.Name);

    public int Run(ArgumentValues chosen)
    {
        var arguments = chosen.All("SCENE");

        // First, so that its first blast is the first of the process.
        if (arguments.Count == 0 || arguments.Contains(LevelFrames.Name))
            LevelFrames.Measure();
        foreach (var scene in Scenes.Where(scene => arguments.Count == 0 || arguments.Contains(scene.Name)))
            Measure(scene);
        // Only the start measurement can make the exit code other than 0.
        return arguments.Count == 0 || arguments.Contains(LandingFrames.SceneName) ? StartVerb.Measure() : 0;
    }

    private static void Measure(IFrameScene scene)
    {
        using var host = new OffscreenHost();
        // Null where the scene is not disposable, which using accepts. Declared after the host, it
        // is disposed first, while the host still stands.
        using var owned = scene as IDisposable;
        scene.SetUp(host);
        // ToArray plays all 420 frames in order before anything is printed; the range then cuts
        // off indexes 0 to 119 and leaves 300.
        var frames = Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(_ => RunFrame(scene, host)).ToArray()[
            WarmUpFrames..
        ];

        Figures.Print($"{scene.Name}.device", Graphics.DeviceName);
        Figures.Print($"{scene.Name}.draw_calls", frames.Max(frame => frame.Stats.DrawCalls));
        Figures.Print($"{scene.Name}.triangles", frames.Max(frame => frame.Stats.Triangles));
        // Of 300 samples, the median is the 150th smallest, at index 149, and the p95 below is the
        // 285th.
        Figures.Print($"{scene.Name}.step_ms_median", Figures.Percentile(frames.Select(frame => frame.StepMs), 0.5));
        Figures.Print($"{scene.Name}.frame_ms_median", Figures.Percentile(frames.Select(frame => frame.TotalMs), 0.5));
        Figures.Print($"{scene.Name}.frame_ms_p95", Figures.Percentile(frames.Select(frame => frame.TotalMs), 0.95));
        Figures.Print($"{scene.Name}.bytes_per_frame", frames.Average(frame => frame.Bytes));
    }

    private static Frame RunFrame(IFrameScene scene, OffscreenHost host)
    {
        // Comes before both readings, so that neither its time nor its garbage counts.
        scene.BeforeFrame(host);
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        host.Step();
        var stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var stats = host.Draw();
        // Both times run from the same start, so the total includes the step: 2 ms of stepping and
        // 3 ms of drawing give 2 and 5. Bytes covers both too, but on this thread only.
        return new Frame(
            stepMs,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            stats
        );
    }

    private readonly record struct Frame(double StepMs, double TotalMs, long Bytes, RenderStats Stats);
}
