using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Says why the game could not start, and then ends it. It relies on no service, for none may exist.</summary>
public sealed class StartupFailure(Exception failure) : Component
{
    public const int ExitCode = 1;

    /// <summary>Long enough to read it; a run that nobody watches still ends.</summary>
    private const float SecondsShown = 15f;

    /// <summary>Takes the outcome of a safe routine, so null means that all went well.</summary>
    public static void Report(Exception? failure)
    {
        if (failure is null)
            return;

        var message = failure.GetBaseException().Message;
        Log.Error($"Pellum could not start: {message}");
        var canvas = new SceneObject(nameof(StartupFailure)).AddCanvas("Canvas", UiOrder.Blocker + 1);
        canvas.AddDim();
        var frame = canvas.AddNotice("OH NO!", $"Pellum could not start.\n{message}", UISprites.RibbonRed);
        frame.AddNoticeButton("QUIT", Hue.Red).Clicked += Quit;
        canvas.Attach(new StartupFailure(failure));
    }

    protected override void OnStart() => StartRoutine(QuitLater());

    /// <summary>The crash reporter ends the game on an exception, so it hears of this one only when the player has read it.</summary>
    protected override void OnQuit()
    {
        Log.Exception(failure);
        Quit();
    }

    private static void Quit() => Application.Quit(ExitCode);

    private static IEnumerator QuitLater()
    {
        yield return Wait.RealSeconds(SecondsShown);
        Quit();
    }
}
