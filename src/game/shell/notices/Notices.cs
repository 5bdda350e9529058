using Pellum.UI;

namespace Pellum.Shell;

/// <summary>The card that start-up speaks to the player with. It sits low, so that the cooks of the key art look over it.</summary>
internal static class Notices
{
    private const float Height = 690f;

    public static PopupFrame AddNotice(this Component parent, string title, string message, string ribbon) =>
        parent.AddNotice(title, message, ribbon, out _);

    /// <param name="text">The label that says the message, for a notice whose words are known only when it shows.</param>
    public static PopupFrame AddNotice(
        this Component parent,
        string title,
        string message,
        string ribbon,
        out Label text
    )
    {
        var frame = parent.AddFrame(title, Height, ribbon: ribbon);
        frame.Whole.Bottom(Height / 2f + 10f).PoppingIn();
        text = frame.AddLabel(message, TextStyles.Body(40f)).Sized(Popups.ContentWidth + 30f, 240f).Top(270f);
        return frame;
    }

    public static Button AddNoticeButton(this PopupFrame frame, string caption, Hue hue) =>
        frame.AddPill(caption, hue, height: 150f).Bottom(195f).Breathing();
}
