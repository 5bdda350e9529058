namespace Pellum.UI;

/// <summary>
/// Escape does what a phone's back gesture would: it presses the close button of whatever is on top, resumes a paused
/// level, or pauses a level in play. It only presses what a click could reach, so a choice that must be made keeps the player.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>What a menu that stops play names its way back to it, when it has no close button.</summary>
    public const string ResumeButton = "ResumeButton";

    /// <summary>The buttons that mean "back", the first before the others.</summary>
    private static readonly string[] BackButtons = ["CloseButton", ResumeButton, "PauseButton"];

    /// <summary>The button that Escape would press now, if any.</summary>
    public static Button? Target()
    {
        Button? best = null;
        foreach (var button in Scenes.FindAllOfType<Button>())
        {
            var rank = Array.IndexOf(BackButtons, button.SceneObject.Name);
            if (
                rank >= 0
                && button.CanBeClicked()
                && (best is null || rank < Array.IndexOf(BackButtons, best.SceneObject.Name))
            )
                best = button;
        }
        return best;
    }

    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Escape) && !UiInput.IsTyping)
            Target()?.Invoke();
    }
}
