/*
 * Turns a round's events into what tracking sends. Start, End and AppLevelUnlock return finished
 * documents as strings, with the caller supplying the time, while AsGenericEvent packs the extra
 * end-of-round figures into a GenericEvent of strings. The methods keep no state, and the
 * constants hold the values that don't come from the events.
 */
using System.Globalization;
using Orvel.Constants.Events;
using Orvel.PellumClient;

namespace Pellum.Shared;

/// <summary>The tracking documents of a round.</summary>
internal static class LevelDocuments
{
    public const int RecipeLevel = 1;
    private const int NoLiveOp = -1;
    private const int LevelUnlockId = 45001;

    /// <summary>
    /// The builder takes its arguments by position and many are plain numbers, so two swapped ones
    /// could still compile. Keep to the builder's order when changing this.
    /// </summary>
    public static string Start(long now, GameStartEvent start)
    {
        var level = start.GamePlayLevelContext;
        return AutoCompletingBuilder.PellumGameStart3(
            now,
            level.LevelNumber,
            level.GameRoundId,
            level.Seed,
            levelDefinitionId: 0,
            (int)level.Truck,
            truckLevel: 0,
            truckUpgrades: 0,
            (int)level.Recipe.RecipeDefinition.ItemType,
            RecipeLevel,
            start.GameMode,
            NoLiveOp
        );
    }

    /// <summary>
    /// Sends the same level, round, seed, truck and recipe fields as Start, followed by the round's
    /// results.
    /// </summary>
    public static string End(long now, GameEndEvent end)
    {
        var level = end.GamePlayLevelContext;
        return AutoCompletingBuilder.PellumGameEnd4(
            now,
            level.LevelNumber,
            level.GameRoundId,
            level.Seed,
            levelDefinitionId: 0,
            (int)end.GameEndReason,
            (int)level.Truck,
            truckLevel: 0,
            truckUpgrades: 0,
            (int)level.Recipe.RecipeDefinition.ItemType,
            RecipeLevel,
            end.MovesInit,
            end.MovesLeft,
            end.NumReshuffles,
            end.PowerUpsLeft,
            end.DishesServed,
            end.IngredientsInit,
            end.IngredientsLeft,
            end.CashEarnedDishes,
            end.CashEarnedPowerUps,
            end.CashEarnedMoves,
            end.CashEarned,
            end.GameMode,
            NoLiveOp,
            end.GameTimeElapsed,
            end.AsyncMatchesMade
        );
    }

    /// <summary>
    /// The two lists run in parallel, with five entries each. The first and third entries name a
    /// fill slot, while the time and level id stand fourth and fifth against null. A value added to
    /// one list needs its partner in the other.
    /// </summary>
    public static string AppLevelUnlock(long now, int levelId) =>
        JsonUtil.CreateEventJson(
            LevelUnlockId,
            [0, 0, "", now, levelId],
            [FillSlot.CoreUserId.Name, null, FillSlot.InstallId.Name, null, null],
            ["Gameplay"],
            debugGroup: null
        );

    public static GenericEvent AsGenericEvent(GameEndExtraTrackingEvent end)
    {
        var level = end.GamePlayLevelContext;
        // The values carry no names, so their order is their only meaning: a new one in the middle
        // would shift those after it.
        object[] values =
        [
            end.GameEndReason,
            end.DidCheat,
            level.LevelNumber,
            level.GameRoundId,
            end.RedPiecesCollected,
            end.BluePiecesCollected,
            end.GreenPiecesCollected,
            end.YellowPiecesCollected,
            end.PinkPiecesCollected,
            string.Join(',', level.Boosters.Select(BoosterName)),
            end.EgpsUsed,
            end.BoostersCreated,
            end.BoostersMerged,
            end.IsTutorial,
        ];
        // The invariant culture keeps numbers alike whatever the device's language. An enum value
        // is written as its name and not its number, unlike the casts in End.
        return new(
            "game_end",
            "extra_tracking",
            "1",
            Array.ConvertAll(values, value => Convert.ToString(value, CultureInfo.InvariantCulture))
        );
    }

    /// <summary>
    /// The limited and unlimited forms of a booster share one name. Other items give an empty name
    /// but keep their place in the joined list, so a bomb, another item and a line blast become
    /// "bomb,,lineblast".
    /// </summary>
    private static string BoosterName(PellumItemType booster) =>
        booster switch
        {
            PellumItemType.PellumPreGameBoosterColorBomb or PellumItemType.PellumUnlimitedPreGameBoosterColorBomb =>
                "colorbomb",
            PellumItemType.PellumPreGameBoosterBomb or PellumItemType.PellumUnlimitedPreGameBoosterBomb => "bomb",
            PellumItemType.PellumPreGameBoosterLineBlast or PellumItemType.PellumUnlimitedPreGameBoosterLineBlast =>
                "lineblast",
            _ => "",
        };
}
