/*
 * Defines when the truck painting tutorial is offered and what it plays. Its own steps block input
 * and wait for the loot box to close, then Decorate from the base class leads through the editor.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Has the player paint the truck, after the first chapter's reward.</summary>
[Tutorial(TutorialId, ActionType.LandingScreenShown)]
public sealed class CustomizationExteriorTutorial : CustomizationTutorial
{
    /// <summary>
    /// Completion is saved under this id, so changing it would offer the tutorial again to players
    /// who have finished it.
    /// </summary>
    public const string TutorialId = "CustomizationExteriorTutorial";
    public const string Funnel = "customizationExteriorTutorial";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        !Revamp.DisableTasks
        && !progression.IsCompleted(TutorialId)
        && IsAtStartOfEpisode(1)
        && Story.IsCurrentTasksCompleted();

    public override void SetupRequiredState() => EnsureOwned(PellumItemType.TruckBodyColorSaladGreen);

    /// <summary>
    /// Categories count from 0 in reading order, so index 1 is the second part button.
    /// </summary>
    public override IEnumerable<ITutorialStep> CreateSteps() =>
        [
            new BlockInteractions(Service, darken: false),
            UntilClosed(HudId.LootBox),
            new BlockInteractions(Service, darken: false),
            new WaitForTimeTutorialStep(0.2f),
            .. Decorate(
                CreateTracker(TutorialId, Funnel),
                "You have got your first parts!",
                (1, "PaintButton", "Add some paint!!"),
                "Choose a color for your truck!"
            ),
        ];
}
