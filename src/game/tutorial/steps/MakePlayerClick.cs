namespace Pellum.Tutorial;

/// <summary>Whether a click step shuts out everything but its button.</summary>
public enum Focus
{
    On,
    Off,
}

/// <summary>Whether a click step points at its button.</summary>
public enum Pointer
{
    On,
    Off,
}

/// <summary>Points at a button and waits until the player clicks it. Afterwards the focus stays up, on nothing.</summary>
public sealed class MakePlayerClick<T>(
    IPellumTutorialService tutorialService,
    IComponentLocator<T> clickableLocator,
    IEventService eventService
) : ITutorialStepWithEnbeddedTracking
    where T : Component
{
    public Focus Focus { get; init; }
    public Pointer Pointer { get; init; }
    public float Timeout { get; init; } = WaitForComponentLocator<T>.UsualTimeout;

    /// <summary>Seconds before the pointer shows and a click counts.</summary>
    public float Delay { get; init; }

    /// <summary>Finds a larger area to focus than the button itself.</summary>
    public IComponentLocator<RectTransform>? FocusLocator { get; init; }

    public Vector2 PointerOffset { get; init; } = new(0f, -100f);
    public float PointerZRotation { get; init; } = -30f;
    public PointerType PointerType { get; init; }

    public IEnumerator ExecuteWithTracking(ITutorialTracker? tutorialTracker, string stepName = "")
    {
        var awaiter = new WaitForComponentLocator<T>(clickableLocator, Timeout);
        yield return awaiter;
        var button = awaiter.Value!.SceneObject.Require<Button>();
        if (Focus == Focus.On)
        {
            yield return FocusOn(button);
            tutorialTracker?.Track($"{stepName}Highlighted");
        }

        yield return new WaitForTimeTutorialStep(Delay).Execute();
        yield return UntilClicked(button);
        tutorialTracker?.Track($"{stepName}Clicked");
        tutorialService.DisablePointer();
        if (Focus == Focus.On)
            tutorialService.SetupTutorialFocusOnGameObject(null);
    }

    public void CleanUp()
    {
        eventService.Trigger(new TutorialScreenPointer.CloseTutorialPointerEvent());
        tutorialService.DisablePointer();
        tutorialService.RemoveTutorialFocusOnGameObject();
    }

    private IEnumerator FocusOn(Button button)
    {
        var area = FocusLocator is null ? null : new WaitForComponentLocator<RectTransform>(FocusLocator, Timeout);
        if (area is not null)
            yield return area;
        tutorialService.SetupTutorialFocusOnGameObject(area?.Value!.SceneObject ?? button.SceneObject);
    }

    private IEnumerator UntilClicked(Button button)
    {
        var clicked = false;
        void Note() => clicked = true;

        button.Clicked += Note;
        while (!clicked)
        {
            if (!button.IsAlive())
                throw new PellumException($"The target is gone: {clickableLocator}");

            // Every frame, since the button may still be sliding in.
            if (Pointer == Pointer.On)
                tutorialService.EnablePointer(
                    button.Transform.Position,
                    PointerZRotation,
                    PointerType,
                    PointerOffset.WithZ()
                );
            yield return null;
        }
        button.Clicked -= Note;
    }
}
