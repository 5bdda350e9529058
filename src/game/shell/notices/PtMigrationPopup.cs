using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Tells a player of the game's previous generation, once, that their settings have been cleared.</summary>
public sealed class PtMigrationPopup(Button acceptButton) : AcknowledgedNotice(PopupId.PTMigrationPopup, acceptButton)
{
    private const string Message =
        "The truck has had a big refit since your last visit, so your settings and the story's opening start afresh. "
        + "Thank you for coming back!";

    [Panel(PopupId.PTMigrationPopup)]
    private static void Build(SceneObject root)
    {
        var frame = root.BuildSheet(dim: false).AddNotice("ALL NEW!", Message, UISprites.RibbonBlue);
        root.Add(new PtMigrationPopup(frame.AddNoticeButton("OK", Hue.Green)));
    }
}
