/*
 * Builds a hidden full-screen layer with a card for a completed level and one for a lost level,
 * and keeps both out of sight. Setup hides the completed card; Teardown clears listeners and hides
 * the lost card.
 */
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The HUD's own end-of-level cards. The popups present both endings, so the cards are only ever put away.</summary>
public sealed class EndLevelScreenView(UISwipe uiSwipe, Button continueButton, LevelLostPopup levelLostPopup)
    : Component
{
    public bool Showing { get; set; }

    internal static EndLevelScreenView Build(Component canvas)
    {
        var screen = canvas.AddRect("EndLevelScreen").Fill().Hidden();
        var completed = screen.AddRect("CompletedCard").Hidden().SceneObject;
        var proceed = completed.BuildPopup("WELL DONE!", height: 520f).AddPill("CONTINUE", Hue.Green);
        // Require looks the UISwipe up on the card, so the popup is built on it first.
        return screen.Attach(
            new EndLevelScreenView(completed.Require<UISwipe>(), proceed, LevelLostPopup.Build(screen))
        );
    }

    public void Setup() => HideLevelCompleted();

    public void HideLevelCompleted() => uiSwipe.Hidden();

    public void Teardown()
    {
        continueButton.ClearListeners();
        uiSwipe.Teardown();
        levelLostPopup.Hidden().Teardown();
    }
}
