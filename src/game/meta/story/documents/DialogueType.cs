namespace Pellum.MetaGame;

/// <summary>Who says each line of a task: the name spells the speakers in order.</summary>
public enum DialogueType
{
    AAA,
    BBB,
    ABA,
    BAB,
    AAB,
    BBA,
    BAA,
    ABB,
    AA,
    BB,
    AB,
    BA,
    A,
    B,

    /// <summary>B and then A, with the bubbles far apart.</summary>
    EpisodeZero,
}
