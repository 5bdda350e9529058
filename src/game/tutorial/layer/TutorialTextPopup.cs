using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>A short instruction, with Pemma looking over its edge.</summary>
public sealed class TutorialTextPopup : Component
{
    private const float RestingHeight = -480f;

    private Image plate = null!;
    private Label text = null!;
    private Action? onClick;

    public static TutorialTextPopup AddTo(Canvas canvas)
    {
        var popup = canvas.AddRect(nameof(TutorialTextPopup)).Hidden().PoppingIn().Attach(new TutorialTextPopup());
        popup.AddIcon("characters/portraits/pemma-happy", 330f).At(-290f, 230f).Floating(bob: 4f, degrees: 1.5f);
        popup.plate = popup.AddPlate(Kit.CardCream, 900f, 210f);
        popup.plate.AsButton(popup.OnClick).Reacts = false;
        popup.text = popup.plate.AddLabel("", TextStyles.Body(56f)).Sized(800f, 150f).At(0f, 4f);
        return popup;
    }

    /// <summary>Shows a message. Only with an action does the popup take touches.</summary>
    public void Setup(string message, float yOffset, Action? action)
    {
        (text.Text, onClick, plate.CatchesTouches) = (message, action, action is not null);
        this.At(0f, RestingHeight + yOffset);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void OnClick()
    {
        onClick?.Invoke();
        Hide();
    }
}
