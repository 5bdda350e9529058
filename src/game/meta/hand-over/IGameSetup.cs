namespace Pellum.MetaGame;

/// <summary>What level play tells the meta-game about a level before it starts.</summary>
public readonly record struct LevelExtraInfo(bool IsTutorialLevel);

/// <summary>How the meta-game drives the level's scene, which stays loaded from one level to the next.</summary>
public interface IGameSetup
{
    /// <summary>Shows the scene, with an empty board.</summary>
    LevelExtraInfo Init(GamePlayLevelContext context);

    /// <summary>Builds the level and starts it, at once after <see cref="Init"/> or after a popup.</summary>
    void SetupLevel(GamePlayLevelContext context);

    /// <summary>Shows the scene and starts the opening level, in place of the other two.</summary>
    void SetupOnboarding(GamePlayLevelContext context);

    /// <summary>Takes down whatever is set up.</summary>
    void TeardownGame(bool unloadTruck);
}
