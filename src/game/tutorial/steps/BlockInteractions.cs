namespace Pellum.Tutorial;

/// <summary>Stops every touch, from the next frame on.</summary>
public sealed class BlockInteractions(IPellumTutorialService tutorialService, bool darken) : ITutorialStep
{
    public IEnumerator Execute()
    {
        yield return null;
        tutorialService.BlockInteractions(darken);
    }

    public void CleanUp() => tutorialService.RemoveTutorialFocusOnGameObject();
}
