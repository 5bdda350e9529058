/*
 * Blocks input by activating a full-screen button and unblocks by hiding it, so the button's
 * active state is the only record of blocking.
 */
namespace Pellum.UI;

/// <summary>Blocks the UI with an unseen button over the whole screen.</summary>
public sealed class UIService(Button interactionBlocker, Camera uiCamera) : Component, IUIService
{
    public bool IsBlockingInteractions => interactionBlocker.SceneObject.ActiveInHierarchy;

    public void BlockInteractions()
    {
        interactionBlocker.SceneObject.SetActive(true);
        // Without this, taps would still run the callbacks of an earlier block.
        interactionBlocker.ClearListeners();
    }

    public void AllowInteractions() => interactionBlocker.SceneObject.SetActive(false);

    public void AddCallback(Action? callback) => interactionBlocker.Clicked += callback;

    public Camera GetUICamera() => uiCamera;
}
