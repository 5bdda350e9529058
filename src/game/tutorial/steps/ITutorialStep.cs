namespace Pellum.Tutorial;

/// <summary>One thing that a tutorial does or waits for. A step serves a single run.</summary>
public interface ITutorialStep
{
    /// <summary>The step is done when this routine ends.</summary>
    IEnumerator Execute();

    /// <summary>Removes what the step left on screen. It comes when the whole tutorial ends or is cancelled.</summary>
    void CleanUp() { }
}

/// <summary>A step with checkpoints of its own.</summary>
public interface ITutorialStepWithEnbeddedTracking : ITutorialStep
{
    IEnumerator ExecuteWithTracking(ITutorialTracker? tutorialTracker, string stepName = "");

    IEnumerator ITutorialStep.Execute() => ExecuteWithTracking(null);
}

/// <summary>A step that does one thing, and ends at once or in the next frame.</summary>
public abstract class SimpleStep(Action act, bool takesAFrame = true, Action? cleanUp = null) : ITutorialStep
{
    public IEnumerator Execute()
    {
        act();
        if (takesAFrame)
            yield return null;
    }

    public void CleanUp() => cleanUp?.Invoke();
}
