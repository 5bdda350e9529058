namespace Pellum.Tutorial;

/// <summary>Has a new director play a film on the street, and ends when that says it is done.</summary>
public sealed class OnbordingCinematicStep(
    MetaCinematicWrapper cinematicWrapper,
    IEventService eventService,
    Action<MetaCinematicDirector> action
) : ITutorialStep
{
    private readonly WaitForEvent<CinematicDone> ending = new(eventService);
    private MetaCinematicDirector? director;

    public IEnumerator Execute()
    {
        var loading = cinematicWrapper.GetDirector();
        yield return Wait.Until(() => loading.IsCompleted);
        action(director = loading.GetAwaiter().GetResult());
        yield return ending.Execute();
        CleanUp();
    }

    /// <summary>A film that is cancelled must not stay over the screen.</summary>
    public void CleanUp()
    {
        ending.CleanUp();
        if (director.IsAlive())
            MetaCinematicWrapper.DestroyDirector(director);
    }
}
