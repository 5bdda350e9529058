using Pellum.Engine;

namespace Pellum.MetaGame;

/// <summary>Keeps the player's <see cref="OnboardingState"/>. Every change is saved at once.</summary>
public interface IOnboardingProvider
{
    OnboardingState GetCurrentState();

    void BumpCurrentState();

    void SetCurrentState(OnboardingState onboardingState);
}

/// <inheritdoc cref="IOnboardingProvider"/>
public sealed class OnboardingProvider : IOnboardingProvider
{
    private const string PreferenceKey = "OnboardingSateSave";

    public OnboardingState GetCurrentState() => (OnboardingState)Preferences.GetInt(PreferenceKey);

    public void BumpCurrentState() => SetCurrentState(GetCurrentState() + 1);

    public void SetCurrentState(OnboardingState onboardingState)
    {
        Preferences.SetInt(PreferenceKey, (int)onboardingState);
        Preferences.Save();
    }
}
