/*
 * Joins a tutorial's attribute to its class, so that a runner can filter, prepare and play it
 * through ITutorialInfo. The settings come from the attribute, the condition and preparation from
 * one kept instance, and the steps from the library.
 */
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>A tutorial as its runner sees it.</summary>
public interface ITutorialInfo
{
    string Id { get; }
    bool MarkCompleted { get; set; }
    bool BreakExecution { get; set; }
    ActionType ActionType { get; }
    bool HideAllPopupsAndScreensBeforeStarting { get; }
    TutorialPriority Priority { get; }

    bool ShouldRunTutorial(ITutorialProgressionService tutorialProgressionService);
    void SetupRequiredState();
    List<ITutorialStep> CreateSteps();
}

/// <summary>One instance of the class answers the questions; the steps of each run come from a fresh one.</summary>
public sealed class CodeTutorialInfo(TutorialAttribute attribute, CodeTutorialLibrary library) : ITutorialInfo
{
    private readonly ITutorial tutorial = library.CreateTutorialInstance(attribute.TutorialId);

    public string Id => attribute.TutorialId;
    /// <summary>
    /// The attribute gives only the starting value; setting this changes this object and leaves the
    /// attribute alone.
    /// </summary>
    public bool MarkCompleted { get; set; } = attribute.MarkAsComplete;
    public bool BreakExecution { get; set; } = attribute.BreakExecution;
    public ActionType ActionType => attribute.ActionType;
    public bool HideAllPopupsAndScreensBeforeStarting =>
        attribute.Flags.HasFlag(ETutorialFlags.HideAllPopupsAndScreensBeforeStarting);
    public TutorialPriority Priority => attribute.Priority;

    public bool ShouldRunTutorial(ITutorialProgressionService tutorialProgressionService) =>
        tutorial.ShouldRun(tutorialProgressionService);

    /// <summary>
    /// This runs on the kept instance, not on the one that made the steps, so anything stored in
    /// its fields here does not reach those steps.
    /// </summary>
    public void SetupRequiredState() => tutorial.SetupRequiredState();

    public List<ITutorialStep> CreateSteps() => library.CreateTutorialStepsFromTutorialClass(Id);
}
