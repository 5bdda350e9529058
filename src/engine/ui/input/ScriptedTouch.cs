namespace Pellum.Engine.UI;

/// <summary>Operates the UI from a script the way that a player does: through the pointer and the hit test.</summary>
public static class ScriptedTouch
{
    /// <summary>Clicks the middle of an element, whatever happens to lie on top there.</summary>
    public static void Click(this HeadlessHost host, Component element) => host.Click(element.ScreenCenter());

    /// <summary>Steps until a click can reach a control, and clicks it.</summary>
    public static void ClickWhenReady(this HeadlessHost host, Control control, float timeoutSeconds = 10f)
    {
        var lastSeen = control.Transform.Position;
        host.Step();
        host.StepUntil(IsReady, timeoutSeconds);
        host.Click(control);

        // A control that is still sliding in would be gone from under the pointer by the release.
        bool IsReady()
        {
            var atRest = lastSeen == control.Transform.Position;
            lastSeen = control.Transform.Position;
            return atRest && control.CanBeClicked();
        }
    }

    /// <summary>The active button that shows a caption, or whose object has that name.</summary>
    public static Button? FindButton(string captionOrName) =>
        Scenes
            .FindAllOfType<Button>()
            .FirstOrDefault(button =>
                button.Name == captionOrName || button.SceneObject.GetInChildren<Label>()?.Text == captionOrName
            );
}
