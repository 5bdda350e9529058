using System.Collections;
using Pellum.Engine;

namespace Pellum.Tutorial;

/// <summary>Things that can go on round any step.</summary>
public static class StepDecorators
{
    /// <summary>Reports a checkpoint when the step is done.</summary>
    public static ITutorialStep WithTracking(
        this ITutorialStep step,
        ITutorialTracker tutorialTracker,
        string trackingEventName
    ) => new Decorator(() => Then(step, () => tutorialTracker.Track(trackingEventName)), step.CleanUp);

    /// <summary>Has the step report its own checkpoints.</summary>
    public static ITutorialStep WithEnbeddedTracking(
        this ITutorialStepWithEnbeddedTracking step,
        ITutorialTracker tutorialTracker,
        string trackingEventName
    ) => new Decorator(() => step.ExecuteWithTracking(tutorialTracker, trackingEventName), step.CleanUp);

    /// <summary>Brings back the backdrop that a dialogue takes down at its end. The step is not cleaned up.</summary>
    public static ITutorialStep KeepTutorialShadow(this ITutorialStep step, IPellumTutorialService tutorialService) =>
        new Decorator(() => Then(step, () => tutorialService.SetTutorialShadowActive(true)), null);

    /// <summary>Shows a message while the step runs and, if asked, until the message is clicked. The step is not cleaned up.</summary>
    public static ITutorialStep WhileSaying(
        this ITutorialStep step,
        IPellumTutorialService tutorialService,
        string messageKey,
        float yOffset = 0f,
        bool waitForClick = false
    )
    {
        return new Decorator(Run, tutorialService.HidePopup);

        IEnumerator Run()
        {
            var continueClicked = !waitForClick;
            tutorialService.ShowPopup(messageKey, yOffset, waitForClick ? () => continueClicked = true : null);
            yield return step.Execute();
            yield return Wait.Until(() => continueClicked);
            tutorialService.HidePopup();
        }
    }

    private static IEnumerator Then(ITutorialStep step, Action afterwards)
    {
        yield return step.Execute();
        afterwards();
    }

    private sealed class Decorator(Func<IEnumerator> execute, Action? cleanUp) : ITutorialStep
    {
        public IEnumerator Execute() => execute();

        public void CleanUp() => cleanUp?.Invoke();
    }
}
