using Luvra.Common;

namespace Luvra;

/// <summary>What an action does with its container. Stop acts on one object's plays, StopAll on everyone's.</summary>
public enum LuvraActionType
{
    Play,
    Stop,
    Reset,
    StopAll,
}

/// <summary>What a scene component may ask of a container.</summary>
public enum LuvraEventType
{
    Play,
    Stop,
    Reset,
}

/// <summary>One step of a <see cref="LuvraEvent"/>.</summary>
public sealed record LuvraAction(LuvraActionType ActionType, PlayableContainer? TargetPlayableContainer);
