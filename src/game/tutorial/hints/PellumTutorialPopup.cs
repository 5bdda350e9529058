using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>
/// The hint box of a guided level. It lies over the counter, clear of the board, and takes no touches; only its cover,
/// which shows when the level's instructions are done, shuts the board out.
/// </summary>
public sealed class PellumTutorialPopup(Image screenCover, Image textImage, Label text) : Component
{
    private const float TextWidth = 770f;

    public static PellumTutorialPopup AddTo(Canvas canvas)
    {
        var box = canvas.AddRect(nameof(PellumTutorialPopup)).Fill().Hidden();
        var cover = box.AddTint(Color.Black.WithAlpha(0.45f)).Touchable().Hidden();
        var plate = box.AddPlate(UISprites.CardGold, 1000f, 170f).At(0f, 320f).PoppingIn();
        plate.AddIcon("ui/icons/bulb", 172f).At(-418f, 22f).Turned(10f).Floating(4f, 4f);
        return box.Attach(
            new PellumTutorialPopup(
                cover,
                plate,
                plate.AddLabel("", TextStyles.Body(52f)).Sized(TextWidth, 124f).At(76f, 4f)
            )
        );
    }

    /// <summary>Shows the box with this text, and without its cover.</summary>
    public void Show(string message)
    {
        HideScreenCover();
        SetText(message);
        SceneObject.SetActive(true);
    }

    public void SetText(string message)
    {
        textImage.SceneObject.SetActive(true);
        text.Text = Balanced(message, line => text.MeasureWidth(line), TextWidth);
    }

    public void HideText() => textImage.SceneObject.SetActive(false);

    public void ShowScreenCover() => screenCover.SceneObject.SetActive(true);

    public void HideScreenCover() => screenCover.SceneObject.SetActive(false);

    /// <summary>
    /// A hint too long for one line is broken where its two lines come out most even, so that no word is left alone
    /// on the second. One too long for two lines is left to wrap by itself.
    /// </summary>
    public static string Balanced(string message, Func<string, float> widthOf, float room)
    {
        if (widthOf(message) <= room)
            return message;

        var (best, widest) = (-1, float.MaxValue);
        for (var space = message.IndexOf(' '); space >= 0; space = message.IndexOf(' ', space + 1))
        {
            var wider = Math.Max(widthOf(message[..space]), widthOf(message[(space + 1)..]));
            if (wider <= room && wider < widest)
                (best, widest) = (space, wider);
        }
        return best < 0 ? message : string.Concat(message.AsSpan(0, best), "\n", message.AsSpan(best + 1));
    }

    public void Hide() => SceneObject.SetActive(false);
}
