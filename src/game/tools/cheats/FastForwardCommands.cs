using Pellum.MetaGame;
using Pellum.Tutorial;

namespace Pellum.Tools;

/// <summary>Gets a tester past the onboarding.</summary>
public sealed class FastForwardCommands(IOnboardingProvider onboarding, ITutorialProgressionService tutorials)
{
    public static void Reload() => Scenes.LoadAsync(ApplicationSceneNames.Root).Forget();

    /// <summary>Ends the game too: whatever is teaching right now cannot be called off.</summary>
    [CMDButton("Skip Tutorial", 50, "/Cheats")]
    public void SkipTutorial()
    {
        onboarding.SetCurrentState(OnboardingState.RailroadOnboardingDone);
        tutorials.DisableTutorials();
        Application.Quit();
    }
}
