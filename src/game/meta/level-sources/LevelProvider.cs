using Pellum.Level;

namespace Pellum.MetaGame;

/// <summary>The levels of the progression, as this player's variant of the game has them.</summary>
public interface ILevelProvider
{
    /// <summary>Null when there is no such level.</summary>
    LevelOutput? GetLevel(int levelId);

    /// <summary>Null when the number drawn has no level.</summary>
    LevelOutput? GetRandomLevel();
}

/// <inheritdoc cref="ILevelProvider"/>
public sealed class LevelProvider(GenericLevelManager levels, IRevampService revamp) : ILevelProvider
{
    public LevelOutput? GetLevel(int levelId) =>
        levels.GetLevelByIdMetaOrder(levelId, revamp.GetConfig().NewOnboardingLevels);

    public LevelOutput? GetRandomLevel() =>
        levels.GetLevelByIdMetaOrder(ViewRandom.Range(0, levels.GetAmountOfLevelsInMeta()), isTestCase: false);
}
