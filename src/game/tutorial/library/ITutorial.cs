using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Which of a trigger's providers runs a tutorial. It is a filter, not a ranking.</summary>
public enum TutorialPriority
{
    Default,
    Urgent,
}

/// <summary>Options of a tutorial.</summary>
[Flags]
public enum ETutorialFlags
{
    None = 0,
    HideAllPopupsAndScreensBeforeStarting = 1,
}

/// <summary>Says when an <see cref="ITutorial"/> is offered.</summary>
/// <param name="tutorialId">The id that its completion is saved under.</param>
/// <param name="actionType">Its trigger.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TutorialAttribute(string tutorialId, ActionType actionType) : Attribute
{
    public string TutorialId { get; } = tutorialId;
    public ActionType ActionType { get; } = actionType;
    public TutorialPriority Priority { get; init; }
    public ETutorialFlags Flags { get; init; }
    public bool MarkAsComplete { get; init; } = true;

    /// <summary>Whether it is the last tutorial of its trigger's run.</summary>
    public bool BreakExecution { get; init; }
}

/// <summary>A tutorial: a condition, a preparation and a list of steps.</summary>
public interface ITutorial
{
    bool ShouldRun(ITutorialProgressionService tutorialProgressionService);

    /// <summary>Runs after the steps have been made, and before the first of them.</summary>
    void SetupRequiredState() { }

    IEnumerable<ITutorialStep> CreateSteps();
}
