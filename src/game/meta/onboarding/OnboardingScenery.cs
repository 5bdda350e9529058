using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Puts a canvas of the onboarding's scenery on the UI's camera, behind all of the UI.</summary>
public sealed class OnboardingScenery(Canvas canvas) : Component
{
    [Inject]
    public void Inject(IUIService uiService) =>
        (canvas.Camera, canvas.SortingOrder, canvas.PlaneDistance) = (uiService.GetUICamera(), -1, 0f);

    protected override void OnCreate() => InjectionUtil.Inject(this, InjectionContainers.Meta);
}
