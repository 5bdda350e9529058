using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Covers the way back from the opening level, until the first film on the street begins.</summary>
public sealed class OnboardingLoadPopup() : Popup2(PopupId.OnboardingLoadPopup)
{
    [Panel(PopupId.OnboardingLoadPopup)]
    private static void Build(SceneObject root)
    {
        root.Add(new OnboardingLoadPopup());
        root.FullRect().AddNextMorning();
    }
}
