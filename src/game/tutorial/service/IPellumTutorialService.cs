using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Which pointer shows the way.</summary>
public enum PointerType
{
    Pointer,
    Hand,
}

/// <summary>The tutorial layer, as steps and levels drive it: focus, backdrop, dialogue, messages and pointers.</summary>
public partial interface IPellumTutorialService
{
    /// <summary>Takes the services and starts offering the tutorials. The meta-game's container must exist by now.</summary>
    void SetupInjections();

    bool HasFinishedTutorial();

    /// <summary>Whether a tutorial is holding the player's input.</summary>
    bool IsTutorialLayerActive();

    /// <summary>Stops every touch, behind the backdrop or with nothing to see.</summary>
    void BlockInteractions(bool darken);

    /// <summary>Lets touches through over one element only, or with null over none.</summary>
    void SetupTutorialFocusOnGameObject(SceneObject? selectedButton, float marginX = 0f, float marginY = 0f);

    void RemoveTutorialFocusOnGameObject(bool fade = false);

    /// <summary>Chooses the backdrop for the next time that one is shown.</summary>
    void SetShadowedArea(TutorialShadowTypes type);

    void SetTutorialShadowActive(bool active);

    /// <summary>Shows a short instruction above its resting place. Without an action, touches pass through it.</summary>
    void ShowPopup(string message, float yOffset = 0f, Action? onContinue = null);

    void HidePopup();

    void ShowDialog(DialogData dialogData, Action onContinue);
    void UpdateDialog(DialogData dialogData);
    void HideDialog();

    /// <summary>Points at a place in the UI's world. The offset, in layout units, turns with the pointer.</summary>
    void EnablePointer(Vector3 transformPosition, float pointerZRotation, PointerType pointerType, Vector3 offset);

    void DisablePointer();

    /// <summary>Tops the inventory up to these amounts.</summary>
    void EnsureInventory(IEnumerable<ItemAmount> itemAmounts);
}
