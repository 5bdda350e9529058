using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The hint box of a guided level. It lies over the counter, clear of the board, and takes no touches.</summary>
public sealed class PellumTutorialPopup(Label text) : Component
{
    public static PellumTutorialPopup AddTo(Canvas canvas)
    {
        var plate = canvas
            .AddPlate(Kit.CardGold, 1000f, 170f)
            .Named(nameof(PellumTutorialPopup))
            .At(0f, 320f)
            .Hidden()
            .PoppingIn();
        plate.AddIcon("ui/icons/bulb", 172f).At(-418f, 22f).Turned(10f).Floating(4f, 4f);
        return plate.Attach(
            new PellumTutorialPopup(plate.AddLabel("", TextStyles.Body(52f)).Sized(770f, 124f).At(76f, 4f))
        );
    }

    public void Show(string message)
    {
        text.Text = message;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
