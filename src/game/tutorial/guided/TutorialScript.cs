using Pellum.Level;

namespace Pellum.Tutorial;

/// <summary>What is laid over an ordinary level to make it a guided one.</summary>
public sealed record TutorialScript(TutorialFirstPop FirstPop, params TutorialStep[] Steps)
{
    /// <summary>Which moves are hinted once the steps are over.</summary>
    public TutorialHintPriority HintPriority { get; init; }

    /// <summary>The events that start and stop its own music, if it has any.</summary>
    public (LuvraEventsEnums Play, LuvraEventsEnums Stop)? Music { get; init; }
}
