/*
 * Holds the player's input through a short dialogue, has the recipe book opened and ends with a
 * line of advice over it. The steps are yielded one by one, so each is built only when the runner
 * asks for it, after the code before it has run. A single tracker is shared by the tracked steps,
 * which keeps their checkpoints in one sequence.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Pellum.UI.DialogSpeaker;

namespace Pellum.Tutorial;

/// <summary>Asks the recipe book to change its backdrop for the onboarding.</summary>
public readonly record struct ToggleOnboardingBackgroundEvent : IEvent;

/// <summary>Leads to the recipe book when the first truck reaches level 2, which no truck does as the game stands.</summary>
[Tutorial(TutorialId, ActionType.TruckLeveledUp, BreakExecution = true)]
public sealed class LevelupTruckTutorial() : GameTutorial(InjectionContainers.Root)
{
    public const string TutorialId = "LevelUpTruckTutorial";
    public const string Funnel = "firstTruckLevelUp";

    private const PellumItemType FirstTruck = PellumItemType.PellumHamburgerTruck;

    /// <summary>
    /// The level must be exactly 2, so a truck already at level 3 no longer qualifies, and the
    /// truck must also be the current one.
    /// </summary>
    public override bool ShouldRun(ITutorialProgressionService progression) =>
        !progression.IsCompleted(TutorialId)
        && Container.Resolve<IEnvironmentContextProvider>().GetContext().CurrentTruck == FirstTruck
        && Container.Resolve<ITruckProvider>().GetTruck(FirstTruck).TruckProgression.Level == 2;

    public override IEnumerable<ITutorialStep> CreateSteps()
    {
        var tracker = CreateTracker(TutorialId, Funnel);
        yield return new WaitForTimeTutorialStep(1f);
        // Touches are stopped unseen for a second before the darkened block brings up the
        // backdrop.
        yield return new BlockInteractions(Service, darken: false);
        yield return new WaitForTimeTutorialStep(1f);
        yield return new BlockInteractions(Service, darken: true);
        // The service takes the backdrop down when a dialogue is hidden, hence the wrapper that
        // keeps it for the click that follows.
        yield return new Say(
            Service,
            new(PEMMA, 2, "Marjola? You named our truck Marjola? When are you going to get over her?"),
            new(DORVIK, 1, "She broke my heart, PEMMA"),
            new(PEMMA, 1, "THAT WAS FIFTH GRADE!")
        )
            .WithEnbeddedTracking(tracker, "")
            .KeepTutorialShadow(Service);
        yield return new MakePlayerClick<PellumButton>(Service, new PellumButtonLocator(ButtonId.CookBook), Events)
        {
            Pointer = Pointer.Off,
        }.WithEnbeddedTracking(tracker, "cookbookButton");
        // Stops further touches while the book opens, this time without the backdrop.
        yield return new BlockInteractions(Service, darken: false);
        yield return UntilShown(PopupId.CookBook);
        // Sent only after the popup is shown, so that the book is there to react.
        yield return new SendEventTutorialStep<ToggleOnboardingBackgroundEvent>(Events, default);
        yield return new WaitForTimeTutorialStep(0.5f);
        yield return new Say(
            Service,
            new DialogData(NONE, 1, "Level up your truck to discover new recipes!")
        ).WithTracking(tracker, "dialogLevelUpTruckForRecipes");
    }
}
