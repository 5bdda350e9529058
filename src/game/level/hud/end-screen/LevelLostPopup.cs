/*
 * Builds the hidden card for a lost level, with a retry and a quit button, and on Teardown drops
 * their listeners so that none carry over into the next use.
 */
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The end-level screen's card for a lost level.</summary>
public sealed class LevelLostPopup(UISwipe uiSwipe, Button retry, Button quitButton) : Component
{
    internal static LevelLostPopup Build(Component screen)
    {
        var root = screen.AddRect("LostCard").Hidden().SceneObject;
        var frame = root.BuildPopup("LEVEL FAILED", height: 700f, ribbon: UISprites.RibbonRed);
        var retry = frame.AddPill("TRY AGAIN", Hue.Green).Top(280f);
        return root.Add(new LevelLostPopup(root.Require<UISwipe>(), retry, frame.AddPill("QUIT", Hue.Red).Top(480f)));
    }

    public void Teardown()
    {
        uiSwipe.Teardown();
        retry.ClearListeners();
        quitButton.ClearListeners();
    }
}
