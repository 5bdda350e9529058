/*
 * Adds up the timings of the host's last frame on each update and, once at least five unscaled
 * seconds have gathered, prints their averages beside the profile and picture size, then starts
 * again from zero.
 */
using Orvel.ProfileManager.Runtime;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>Prints, every few seconds, how many frames the window drew and where their time went.</summary>
internal sealed class RestProbe : Component
{
    private const float Period = 5f;

    private (int Frames, double Update, double Submit, double Gpu, double Idle) sum;
    private float since;

    protected override void OnUpdate()
    {
        var last = GameHost.Current.LastFrame;
        sum = (
            sum.Frames + 1,
            sum.Update + last.Update,
            sum.Submit + last.Submit,
            sum.Gpu + last.Gpu,
            sum.Idle + last.Idle
        );
        since += Time.UnscaledDelta;
        if (since < Period)
            return;

        var profiles = ProfileManager.Instance;
        // The rate divides by the time really gathered, not by Period: 303 frames in 5.05 s print
        // fps=60.0. The times are means per frame.
        var n = Math.Max(sum.Frames, 1);
        Console.WriteLine(
            FormattableString.Invariant(
                $"fps={sum.Frames / since:0.0} update_ms={sum.Update / n:0.0} submit_ms={sum.Submit / n:0.0} gpu_ms={sum.Gpu / n:0.0} idle_ms={sum.Idle / n:0.0} profile={profiles.ProfileInUse?.Name} cpu={profiles.GetMobileStatus(ProcessorType.CPU)} gpu={profiles.GetMobileStatus(ProcessorType.GPU)} scale={Pellum.Engine.Rendering.Graphics.Quality.Pipeline.RenderScale} picture={Screen.Width}x{Screen.Height}"
            )
        );
        (sum, since) = (default, 0f);
    }
}
