using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The player's place in the level sequence, kept as the amount of a progression item.</summary>
public interface ILevelProgressionService
{
    /// <summary>Raised with the new current level.</summary>
    event Action<int>? OnLevelChanged;

    /// <summary>Whether every level there is has been completed.</summary>
    bool IsOnMaxLevel(PellumItemType levelProgressionType);

    long GetCompletedLevels(PellumItemType levelProgressionType);

    /// <summary>One more than the completed levels.</summary>
    long GetCurrentLevel(PellumItemType levelProgressionType);

    void CompleteCurrentLevel(PellumItemType levelProgressionType, ItemTransactionContext? itemTransactionContext);

    void JumpTpLevel(PellumItemType levelProgressionType, int level);
}
