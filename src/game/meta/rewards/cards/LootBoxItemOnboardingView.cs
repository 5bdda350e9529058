using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>A fixed card of the very first box, whose caption appears once it has landed.</summary>
public sealed class LootBoxItemOnboardingView(Label text) : Component
{
    public static LootBoxItemOnboardingView Build(Component parent, string icon, string caption)
    {
        var card = parent.AddRect("OnboardingCard");
        var text = RewardCardFace.AddTo(card.SceneObject, icon, caption).Name;
        text.Sized(RewardCardFace.Width - 36f, 96f).Top(270f).PoppingIn().Style = text.Style with { Size = 42f };
        return card.Attach(new LootBoxItemOnboardingView(text));
    }

    public void ShowText() => text.SceneObject.SetActive(true);

    public void HideText() => text.SceneObject.SetActive(false);
}
