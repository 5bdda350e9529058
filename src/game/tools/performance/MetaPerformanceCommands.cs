/*
 * Drives the game from launch to a playable level through console commands that a run issues one
 * after another. WaitForGameStart comes first; the two skip commands then move the onboarding
 * state directly, while WaitForFirstIntro lets it play and watches for its popup. GoToPlayLevel
 * presses the play button, and StartPlayLevel only waits, so something must have begun loading the
 * game scene before it can end. The waiting commands are coroutines that check once per frame and
 * share no state of their own.
 */
using Pellum.Tools;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.MetaGame.Performance;

/// <summary>Takes a performance run through start-up and the landing screen into a level.</summary>
public sealed class PerformanceTestCommand(IOnboardingProvider onboarding, IApplicationStateMachine stateMachine)
{
    /// <summary>
    /// Float limits are in seconds for WaitForGameObject; the long ones below are in milliseconds
    /// for WaitUntilOrTimeout.
    /// </summary>
    private const float IntroSeconds = 20f;
    private const float PlayButtonSeconds = 10f;
    private const long OnboardingTimeoutMs = 10_000;
    private const long LandingTimeoutMs = 30_000;

    /// <summary>
    /// The meta container is resolved only once the application is in MetaState, because the
    /// &amp;&amp; stops before it otherwise.
    /// </summary>
    private bool IsLandingIdle =>
        stateMachine.GetCurrentState() == ApplicationStates.MetaState
        && ContextRoot
            .GetContainerByIdentifier(InjectionContainers.Meta)
            .Resolve<IStateMachine<MetaSubStateEvents, MetaSubStates>>()
            .GetCurrentState() == MetaSubStates.IdleState;

    [CMDCommand]
    public IEnumerator WaitForGameStart()
    {
        while (
            !Scenes.IsLoaded(ApplicationSceneNames.LandingScreen) && !Scenes.IsLoaded(ApplicationSceneNames.PellumGame)
        )
            yield return null;
    }

    [CMDCommand]
    public void SkipIntro() => onboarding.SetCurrentState(OnboardingState.Done);

    [CMDCommand]
    public void SkipNarrative() => onboarding.SetCurrentState(OnboardingState.NarrativeGameplayDone);

    [CMDCommand]
    public IEnumerator WaitForFirstIntro()
    {
        yield return WaitForGameObject(nameof(PellumTutorialPopup), IntroSeconds);
        yield return new WaitUntilOrTimeout(
            () => onboarding.GetCurrentState() == OnboardingState.NarrativeLevelOne,
            OnboardingTimeoutMs
        );
    }

    /// <summary>
    /// The click is part of the last wait's condition, so it is tried again until the landing
    /// screen is idle and Click returns true.
    /// </summary>
    [CMDCommand]
    public IEnumerator GoToPlayLevel()
    {
        const ApplicationStates landing = ApplicationStates.MetaState;
        yield return new WaitUntilOrTimeout(() => stateMachine.GetCurrentState() == landing, LandingTimeoutMs, landing);
        // A missing button is only logged after 10 seconds; the command still goes on to the click
        // below.
        yield return WaitForGameObject(ButtonNames.LandingPlay, PlayButtonSeconds);

        // The landing screen ignores its buttons while it still has something to present.
        yield return new WaitUntilOrTimeout(
            () => IsLandingIdle && NamedButtons.Click(ButtonNames.LandingPlay),
            LandingTimeoutMs
        );
    }

    [CMDCommand]
    public IEnumerator StartPlayLevel()
    {
        // PlayChecks is read only once the scene is loaded. This wait has no time limit.
        while (!Scenes.IsLoaded(ApplicationSceneNames.PellumGame) || !PlayChecks.GamePlayReady)
            yield return null;
    }

    private static IEnumerator WaitForGameObject(string name, float timeoutInSeconds)
    {
        // The search comes before the yield, so an object that is already there ends the wait
        // without costing a frame.
        for (var start = Time.Now; Time.Now - start < timeoutInSeconds; )
        {
            if (Scenes.Find(name) is not null)
                yield break;
            yield return null;
        }
        Log.Error(FormattableString.Invariant($"{name} did not appear within {timeoutInSeconds} seconds."));
    }
}
