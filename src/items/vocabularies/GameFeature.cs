/*
 * Numbers the causes of an item transaction in two ranges, 0 to 9 for generic features and 30000
 * to 30011 for this game's own, so a new member must take a number that neither range uses.
 */
namespace Orvel.Constants;

/// <summary>The feature that caused an item transaction.</summary>
public enum GameFeature
{
    // Generic
    LEVEL_END_REWARD = 0,
    EPISODE_END_REWARD = 1,
    CHARACTER_LEVEL_UP = 2,
    PLAYER_LEVEL_UP = 3,
    ENERGY = 4,
    SEASON_END_REWARD = 5,
    HARD_CURRENCY_TRANSFER = 6,
    SOFT_CURRENCY_TRANSFER = 7,
    ITEM_TRANSFER = 8,
    USER_COMPENSATION = 9,

    // This game
    PellumTruck = 30000,
    PellumRecipe = 30001,
    PellumLevelEndReward = 30002,
    PellumGroceryBag = 30003,
    PellumLives = 30004,
    PellumSeed = 30005,
    PellumOnboarding = 30006,
    PellumEGP = 30007,
    PellumEpisode = 30008,
    PellumPreLevelBooster = 30009,
    PellumChefHat = 30010,
    PellumEvent = 30011,
}
