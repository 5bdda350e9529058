using Pellum.MetaGame;

namespace Pellum.Tutorial;

/// <summary>Puts an instruction up, where it stays through the following steps.</summary>
public sealed class ShowSystemMessageStep(IPellumTutorialService tutorialService, string messageKey, float yOffset = 0f)
    : SimpleStep(() => tutorialService.ShowPopup(messageKey, yOffset), cleanUp: tutorialService.HidePopup);

/// <summary>Takes the instruction down.</summary>
public sealed class HideSystemMessageStep(IPellumTutorialService tutorialService)
    : SimpleStep(tutorialService.HidePopup, cleanUp: tutorialService.HidePopup);

/// <summary>Completes a tutorial now, whether or not its later steps ever run.</summary>
public sealed class MarkTutorialCompletedStep(ITutorialProgressionService progression, string id)
    : SimpleStep(() => progression.CompleteTutorial(id), takesAFrame: false)
{
    public string GetName() => "MarkTutorialCompleted";
}

/// <summary>Once reached, completes a tutorial when it ends or is cancelled.</summary>
public sealed class EnsureCompletedOnCleanupStep(ITutorialProgressionService progression, string tutorialId)
    : SimpleStep(() => { }, cleanUp: () => progression.CompleteTutorial(tutorialId));

/// <summary>Moves the onboarding on to its next state.</summary>
public sealed class BumpProgressionTutorialStep(IOnboardingProvider onboardingProvider)
    : SimpleStep(onboardingProvider.BumpCurrentState, takesAFrame: false)
{
    public string GetName() => "BumpProgression";
}

/// <summary>Reports a checkpoint.</summary>
public sealed class TrackEventStep(ITutorialTracker tutorialTracker, string trackingEventName)
    : SimpleStep(() => tutorialTracker.Track(trackingEventName));

/// <summary>Publishes an event.</summary>
public sealed class SendEventTutorialStep<T>(IEventService eventService, T eventToSend)
    : SimpleStep(() => eventService.Trigger(eventToSend))
    where T : IEvent;

/// <summary>Chooses the backdrop for the steps that follow. It shows and hides nothing itself.</summary>
public sealed class SwitchTutorialShadow(IPellumTutorialService tutorialService, TutorialShadowTypes type)
    : SimpleStep(() => tutorialService.SetShadowedArea(type));

/// <summary>Gives the player the whole screen back.</summary>
public sealed class ClearElementFocus(IPellumTutorialService tutorialService)
    : SimpleStep(() => tutorialService.RemoveTutorialFocusOnGameObject(), takesAFrame: false);

/// <summary>Like <see cref="ClearElementFocus"/>, but it takes a frame and does it again at the end.</summary>
public sealed class RemoveFocus(IPellumTutorialService tutorialService)
    : SimpleStep(
        () => tutorialService.RemoveTutorialFocusOnGameObject(),
        cleanUp: () => tutorialService.RemoveTutorialFocusOnGameObject()
    );

/// <summary>Moves the story on to its next part.</summary>
public sealed class BumpEpisodeProgressionStep(IEpisodeProgressor episodeProgressor)
    : SimpleStep(() => episodeProgressor.ContinueEpisode());
