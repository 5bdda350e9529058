namespace Pellum.Board;

/// <summary>What the things under a carried blast are worth to the fish that aims it.</summary>
public enum FishHeuristicScore
{
    Blocker = 1,

    /// <summary>A goal: a cookie whose way is cleared, an octopus or a jelly.</summary>
    Cookie = 2,
}
