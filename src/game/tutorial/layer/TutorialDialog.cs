/*
 * Builds a full-screen dialog with one text plate and a card for each of two speakers, then reuses
 * it for line after line. AddTo must create it, as it fills the cards and the label that
 * SetContent writes to. SetContent only swaps the content; Show and Hide switch the whole dialog,
 * and clicks are passed on through OnDialogClick.
 */
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The card on which Pemma or Dorvik says a line. A click anywhere goes on.</summary>
public sealed class TutorialDialog : Component
{
    /// <summary>A line's variation picks among these.</summary>
    private static readonly string[] Moods = ["happy", "cheer", "sad"];

    private Card pemmaCard;
    private Card dorvikCard;
    private Label dialogText = null!;

    public event Action? OnDialogClick;

    public static TutorialDialog AddTo(Canvas canvas)
    {
        var dialog = canvas.AddRect(nameof(TutorialDialog)).Fill().Hidden().Attach(new TutorialDialog());
        // The event is read at each click, so handlers added after AddTo are heard, and a click
        // with none does nothing.
        dialog.AsButton(() => dialog.OnDialogClick?.Invoke()).Reacts = false;

        var plate = dialog.AddPlate(UISprites.CardCream, 980f, 330f).Bottom(330f).PoppingIn();
        dialog.pemmaCard = AddCard(dialog, "Pemma", UISprites.TagGreen, -250f);
        dialog.dorvikCard = AddCard(dialog, "Dorvik", UISprites.TagRed, 230f);
        dialog.dialogText = plate.AddLabel("", TextStyles.Body(52f)).Sized(860f, 220f).At(0f, -6f);
        plate.AddIcon("ui/icons/arrow", 64f).At(420f, -130f).Floating(bob: 8f, degrees: 0f, period: 0.9f);
        return dialog;
    }

    /// <summary>A line of no one in particular shows Dorvik's face without his name.</summary>
    public void SetContent(DialogData line)
    {
        // Name and picture are decided apart: for a speaker who is neither of the two, both names
        // are off, yet the second card's picture is on because the line isn't Pemma's.
        var pemma = line.Speaker == DialogSpeaker.PEMMA;
        pemmaCard.Show(pemma, pemma, line.Variation);
        dorvikCard.Show(line.Speaker == DialogSpeaker.DORVIK, !pemma, line.Variation);
        dialogText.Text = line.Message;
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private static Card AddCard(TutorialDialog dialog, string name, string tag, float x)
    {
        // Loads one picture per mood, in the order of Moods, as Card.Show compares a picture's
        // index with the variation. The lower-cased name is part of the asset path, so renaming a
        // speaker here needs matching pictures.
        var pictures = Array.ConvertAll(
            Moods,
            mood =>
                dialog
                    .AddImage($"characters/portraits/{name.ToLowerInvariant()}-{mood}")
                    .Bottom(750f, x)
                    .Behind()
                    .PoppingIn()
        );
        return new Card(dialog.AddTag(name.ToUpperInvariant(), 260f, 84f, tag).Bottom(490f, x).PoppingIn(), pictures);
    }

    private readonly record struct Card(Image NameTag, Image[] Pictures)
    {
        /// <summary>
        /// At most one picture is left on: variation 1 shows "cheer", and a value outside 0 to 2
        /// shows no face at all.
        /// </summary>
        public void Show(bool named, bool pictured, int variation)
        {
            NameTag.SceneObject.SetActive(named);
            foreach (var (index, picture) in Pictures.Index())
                picture.SceneObject.SetActive(pictured && index == variation);
        }
    }
}
