using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>The level that is being played, and a count of the levels left, so that a step which waited can tell whether its level is still up.</summary>
public sealed class LevelRound
{
    /// <summary>The level that is being played, or was last.</summary>
    public GamePlayLevelContext Context { get; set; } = null!;

    /// <summary>Changes each time a level is left.</summary>
    public int Number { get; private set; }

    /// <summary>The chef's hats that this level has earned: none until it is won.</summary>
    public int ChefHatsReceived { get; set; }

    public void Leave() => Number++;
}
