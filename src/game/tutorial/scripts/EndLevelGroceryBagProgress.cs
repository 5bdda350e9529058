using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>The won popup's only tutorial. It is switched off, so that trigger passes at once.</summary>
[Tutorial(TutorialId, ActionType.EndLevelPopup, BreakExecution = true)]
public sealed class EndLevelGroceryBagProgress() : GameTutorial(InjectionContainers.Root)
{
    public const string TutorialId = "EndLevelGroceryBagProgress";

    public override bool ShouldRun(ITutorialProgressionService progression) => false;

    public override IEnumerable<ITutorialStep> CreateSteps() => [];
}
