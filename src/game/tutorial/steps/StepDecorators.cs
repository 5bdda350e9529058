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
    public static WhileSayingDecorator WhileSaying(
        this ITutorialStep step,
        IPellumTutorialService tutorialService,
        string messageKey,
        float yOffset = 0f,
        float timeout = 5f,
        bool waitForClick = false
    ) => new(tutorialService, step, messageKey, yOffset, timeout, waitForClick);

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

/// <summary>A message over a step. See <see cref="StepDecorators.WhileSaying"/>.</summary>
public sealed class WhileSayingDecorator(
    IPellumTutorialService tutorialService,
    ITutorialStep stepToDecorate,
    string messageKey,
    float yOffset = 0f,
    float timeout = 5f,
    bool waitForClick = false
) : ITutorialStep
{
    /// <summary>Kept with the message, and limits nothing: the step has time-outs of its own.</summary>
    public float Timeout => timeout;

    public IEnumerator Execute()
    {
        // Not cleared first: a click on the message while the step still ran counts.
        var continueClicked = false;
        tutorialService.ShowPopup(messageKey, yOffset, waitForClick ? () => continueClicked = true : null);
        yield return stepToDecorate.Execute();
        if (waitForClick)
            yield return Wait.Until(() => continueClicked);
        tutorialService.HidePopup();
    }

    public void CleanUp() => tutorialService.HidePopup();
}
