using Pellum.Engine;

namespace Orvel.CrashAnalytics.EventLoop;

/// <summary>Quits the application in the frame after a crash, and rests the reporter while the game is put away.</summary>
public sealed class CrashReporterEventLoop(CrashReporter crashReporter) : Component
{
    protected override void OnUpdate()
    {
        if (crashReporter.HasCrashed)
            Application.Quit(1);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            crashReporter.Disable();
        else
            crashReporter.Enable();
    }

    protected override void OnQuit() => Enabled = false;
}
