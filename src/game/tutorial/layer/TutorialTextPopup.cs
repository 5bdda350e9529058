using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>A short instruction, with Pemma looking over its edge.</summary>
public sealed class TutorialTextPopup : Component
{
    private const float RestingHeight = -480f;
    private const float WidestPlate = 900f;
    private const float NarrowestPlate = 560f;
    private const float TextRoom = 800f;

    /// <summary>How far in from the plate's left edge Pemma leans over it.</summary>
    private const float PortraitInset = 160f;

    private Image portrait = null!;
    private Image plate = null!;
    private Label text = null!;

    /// <summary>Every action that a message was shown with so far: a click runs them all.</summary>
    public event Action? OnDialogClick;

    public static TutorialTextPopup AddTo(Canvas canvas)
    {
        var popup = canvas
            .AddRect(nameof(TutorialTextPopup))
            .At(0f, RestingHeight)
            .Hidden()
            .PoppingIn()
            .Attach(new TutorialTextPopup());
        popup.portrait = popup.AddIcon("characters/portraits/pemma-happy", 330f).Floating(bob: 4f, degrees: 1.5f);
        popup.plate = popup.AddPlate(UISprites.CardCream, WidestPlate, 210f);
        popup.plate.AsButton(popup.OnClick).Reacts = false;
        popup.text = popup.plate.AddLabel("", TextStyles.Body(56f)).Sized(TextRoom, 150f).At(0f, 4f);
        return popup;
    }

    /// <summary>Shows a message. Only with an action does the popup take touches.</summary>
    public void Setup(string message, Action? onClick)
    {
        (text.Text, plate.CatchesTouches) = (message, onClick is not null);
        OnDialogClick += onClick;

        // A short line sits on a card of its own size rather than in the middle of an empty one.
        var width = Math.Clamp(text.MeasureWidth(message) + WidestPlate - TextRoom + 60f, NarrowestPlate, WidestPlate);
        plate.RectTransform.Width = width;
        portrait.At(PortraitInset - width / 2f, 230f);
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        plate.CatchesTouches = false;
        SceneObject.SetActive(false);
    }

    private void OnClick()
    {
        OnDialogClick?.Invoke();
        Hide();
    }
}
