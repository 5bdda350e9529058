namespace Pellum.UI;

/// <summary>The views that the world camera takes.</summary>
public enum PellumCameraStates
{
    Default,
    Truck,
    Gameplay,
    PemmaCloseUp,
    OnboardingCloseUp,
}
