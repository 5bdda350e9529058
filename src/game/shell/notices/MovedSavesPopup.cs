using Pellum.UI;

namespace Pellum.Shell;

/// <summary>
/// Tells the player, once, that the saves on this computer were of a format that this build cannot read, so that a new
/// game has begun, and where the old saves are kept.
/// </summary>
public sealed class MovedSavesPopup(Label message, Button acceptButton)
    : AcknowledgedNotice(PopupId.MovedSavesPopup, acceptButton)
{
    public const string Title = "A FRESH START";

    /// <summary>What the card says of the saves that were kept in this folder.</summary>
    public static string Telling(string folder) =>
        $"Your saves are from another version of Pellum, which this one cannot read, so a new game begins. Nothing is deleted: the old saves are kept in\n{folder}";

    public override void Setup(object?[]? args)
    {
        message.Text = Telling(args is [string folder, ..] ? folder : "");
        base.Setup(args);
    }

    [Panel(PopupId.MovedSavesPopup)]
    private static void Build(SceneObject root)
    {
        var frame = root.BuildSheet(dim: false).AddNotice(Title, "", UISprites.RibbonBlue, out var message);
        root.Add(new MovedSavesPopup(message, frame.AddNoticeButton("OK", Hue.Green)));
    }
}
