using System.Diagnostics;
using Pellum.App;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Bench;

/// <summary>Prints the figures of a launch as soon as the landing screen takes clicks, and ends the game.</summary>
internal sealed class StartProbe(string prefix) : Component
{
    private const float PatienceSeconds = 60f;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>What start-up spends on purpose: the pause behind the loading screen, the camera's move and the fade.</summary>
    private const float DeliberateWaits =
        LoadingScreenState.FADE_WAIT + PellumCameraController.DEFAULT_BLEND_TIME + LoadingScreenPopup.FadeSeconds;

    protected override void OnStart() => Watch().Forget();

    protected override void OnUpdate()
    {
        if (Time.UnscaledNow > PatienceSeconds)
            Application.Quit(1);
    }

    private async Task Watch()
    {
        await Tasks.Until(() => PlayChecks.HasBooted);
        RunningGame.Container.Resolve<IEventService>().Subscribe<LandingScreenTutorialPhaseDone>(_ => Report());
    }

    private void Report()
    {
        using var process = Process.GetCurrentProcess();
        Figures.Print($"{prefix}start_s", (DateTime.Now - process.StartTime).TotalSeconds - DeliberateWaits);
        Figures.Print($"{prefix}rss_mb", process.WorkingSet64 / BytesPerMegabyte);
        Application.Quit();
    }
}
