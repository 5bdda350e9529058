/*
 * Waits out the delay, then for the locator to find its component, focuses that component's
 * object, and holds the step open for the duration.
 */
namespace Pellum.Tutorial;

/// <summary>Puts the focus on an element, where it stays after the step.</summary>
public sealed class FocusElement<T>(
    IPellumTutorialService tutorialService,
    IComponentLocator<T> componentLocator,
    float marginX = 0f,
    float marginY = 0f,
    float delay = 0f,
    float duration = 0f
) : ITutorialStep
    where T : Component
{
    public IEnumerator Execute()
    {
        yield return new WaitForTimeTutorialStep(delay).Execute();
        var target = new WaitForComponentLocator<T>(componentLocator);
        yield return target;
        // A target that was not found or is already destroyed ends the step here, with no focus
        // set and no duration waited.
        if (!target.Value.IsAlive())
            yield break;

        tutorialService.SetupTutorialFocusOnGameObject(target.Value.SceneObject, marginX, marginY);
        yield return new WaitForTimeTutorialStep(duration).Execute();
    }

    public void CleanUp() => tutorialService.RemoveTutorialFocusOnGameObject();
}
