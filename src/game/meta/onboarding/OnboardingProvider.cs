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
/// the opening, whatever the preferences say. A state that play cannot reach is damage, and is brought to the nearest
/// one that it can.
/// </remarks>
public sealed class OnboardingProvider(IInventoryProvider inventory) : IOnboardingProvider
{
    public const string PreferenceKey = "OnboardingSateSave";

    public OnboardingState GetCurrentState()
    {
        var stored = Stored();
        var won = inventory.GetAmount(PellumItemType.PellumLevelProgression);
        if (won <= 0)
            return stored;
        var shown =
            OnboardingState.FirstCutscenesDone
            + (int)Math.Min(won, OnboardingState.RailroadOnboardingDone - OnboardingState.FirstCutscenesDone);
        return stored > shown ? stored : shown;
    }

    private static OnboardingState Stored()
    {
        var stored = Preferences.GetInt(PreferenceKey);
        var sound = Math.Clamp(stored, (int)OnboardingState.BeforeLevelOne, (int)OnboardingState.Done);
        if (sound != stored)
        {
            Log.Warning(
                $"The preferences held the onboarding state {stored}, which play cannot reach, and it is taken as {(OnboardingState)sound}."
            );
            Preferences.SetInt(PreferenceKey, sound);
            Preferences.Save();
        }
        return (OnboardingState)sound;
    }

    public void BumpCurrentState() => SetCurrentState(GetCurrentState() + 1);

    public void SetCurrentState(OnboardingState onboardingState)
    {
        Preferences.SetInt(PreferenceKey, (int)onboardingState);
        Preferences.Save();
    }
}
