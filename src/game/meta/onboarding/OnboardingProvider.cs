using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Keeps the player's <see cref="OnboardingState"/>. Every change is saved at once.</summary>
public interface IOnboardingProvider
{
    OnboardingState GetCurrentState();

    void BumpCurrentState();

    void SetCurrentState(OnboardingState onboardingState);
}

/// <inheritdoc cref="IOnboardingProvider"/>
/// <remarks>
/// The state lives among the preferences, which the player may lose apart from the saves. It never reads as less than
/// the levels won show: each of the first levels moves the onboarding one step on, so a player with levels won is past
/// the opening, whatever the preferences say.
/// </remarks>
public sealed class OnboardingProvider(IInventoryProvider inventory) : IOnboardingProvider
{
    public const string PreferenceKey = "OnboardingSateSave";

    public OnboardingState GetCurrentState()
    {
        var stored = (OnboardingState)Preferences.GetInt(PreferenceKey);
        var won = inventory.GetAmount(PellumItemType.PellumLevelProgression);
        if (won <= 0)
            return stored;
        var shown =
            OnboardingState.FirstCutscenesDone
            + (int)Math.Min(won, OnboardingState.RailroadOnboardingDone - OnboardingState.FirstCutscenesDone);
        return stored > shown ? stored : shown;
    }

    public void BumpCurrentState() => SetCurrentState(GetCurrentState() + 1);

    public void SetCurrentState(OnboardingState onboardingState)
    {
        Preferences.SetInt(PreferenceKey, (int)onboardingState);
        Preferences.Save();
    }
}
