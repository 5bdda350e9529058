/*
 * Opens the dialog once with the first line, swaps later lines into it, and hides it after the
 * last click. The callback given at opening serves every line.
 */
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Shows some lines of dialogue, each until it is clicked away.</summary>
public sealed class Say(IPellumTutorialService tutorialService, params DialogData[] dialogs)
    : ITutorialStepWithEnbeddedTracking
{
    private bool continueClicked;

    public IEnumerator ExecuteWithTracking(ITutorialTracker? tutorialTracker, string stepName = "")
    {
        if (dialogs.Length == 0)
            yield break;

        tutorialService.ShowDialog(dialogs[0], () => continueClicked = true);
        foreach (var (index, line) in dialogs.Index())
        {
            if (index > 0)
                tutorialService.UpdateDialog(line);
            // Cleared for each line, or the click that dismissed the previous one would end this
            // wait at once.
            continueClicked = false;
            yield return Wait.Until(() => continueClicked);
            tutorialTracker?.Track($"dialog-{line.Speaker}");
        }
        tutorialService.HideDialog();
    }

    public void CleanUp() => tutorialService.HideDialog();
}
