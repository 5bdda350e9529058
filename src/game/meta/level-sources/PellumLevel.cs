using Pellum.Board;

namespace Pellum.MetaGame;

/// <summary>The cells along the side of a board.</summary>
public enum BoardSize
{
    Small = 7,
    Large = 9,
}

/// <summary>How many kinds of piece a level deals.</summary>
public enum NumberOfColors
{
    Four = 4,
    Five = 5,
}

/// <summary>The two halves of a level that is laid out as a scene.</summary>
public class PellumLevelRoot : Component
{
    public SceneObject? BattlefieldLevel { get; init; }
    public SceneObject? SwitcherLevel { get; init; }
}

/// <summary>The settings of a level that is laid out as a scene, as levels were before they became documents.</summary>
public sealed class PellumLevel : PellumLevelRoot
{
    public const int MAX_X_COLUMNS = 9;

    public bool Published { get; init; } = true;
    public bool Testable { get; init; }
    public bool Onboarding { get; init; }
    public BoardSize Size { get; init; } = BoardSize.Large;
    public int Moves { get; init; } = 20;
    public GameMode GameMode { get; init; } = GameMode.BringUpMode;
    public int IngredientsToFind { get; init; }
    public int InitialIngredientsSpawn { get; init; } = 3;
    public int MaxAmountOfIngredientsOnFieldAtTheSameTime { get; init; } = 3;
    public NumberOfColors NumberOfColors { get; init; } = NumberOfColors.Five;
    public SceneObject? OctopusBlocker { get; init; }
    public string Creator { get; init; } = "";
    public string LastUpdatedBy { get; init; } = "";

    public bool IsCookingDropIngredients => GameMode == GameMode.BringUpMode;
}

/// <summary>Something that an authoring tool has to say about a level.</summary>
public record LevelIssue(PellumLevel Level, string Message);

/// <summary>An issue that leaves the level playable.</summary>
public sealed record LevelWarning(PellumLevel Level, string Message) : LevelIssue(Level, Message);

/// <summary>An issue that keeps the level from being played.</summary>
public sealed record LevelError(PellumLevel Level, string Message) : LevelIssue(Level, Message);
