namespace Pellum.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>A clip leaves the choice to its player, and a player plays once.</summary>
    Default,

    /// <summary>Ends, holding its last pose.</summary>
    Once,
    Loop,
}
