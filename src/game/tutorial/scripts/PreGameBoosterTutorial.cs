/*
 * Asks for a click on the leftmost booster button of the popup shown before a level, then clears
 * the focus. It is offered until completed, as long as the booster is unlocked and its badge is
 * showing.
 */
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Has the player select the first booster.</summary>
[Tutorial(TutorialId, ActionType.PreLevelPopup, BreakExecution = true)]
public sealed class PreGameBoosterTutorial() : GameTutorial(InjectionContainers.Root)
{
    public const string TutorialId = "PreGameBoosterTutorial";

    private const PellumItemType Rocket = PellumItemType.PellumPreGameBoosterLineBlast;
    /// <summary>
    /// Serves both as the start of the button's path and as the focused element, so the focus takes
    /// in the whole row while the click is wanted on one button.
    /// </summary>
    private const string Boosters = "Items/PreGameBoosters";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        !progression.IsCompleted(TutorialId)
        && Container.Resolve<IBoosterService>().IsBoosterUnlocked(Rocket)
        && Container.Resolve<IBadgeService>().GetBadgeShowing(Rocket);

    public override IEnumerable<ITutorialStep> CreateSteps() =>
        [
            Shadow(TutorialShadowTypes.ALL),
            Click(
                    $"{Boosters}/MovesMadeBackground/PreGameBoosterButton(Clone)",
                    new PickLeftMost(),
                    new HierarchyComponentLocator<RectTransform>(Boosters)
                )
                .WhileSaying(Service, "Select this to start next level with a JUICE ROCKET!", 500f),
            new ClearElementFocus(Service),
        ];
}
