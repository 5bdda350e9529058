/*
 * Builds strings for the start and end of a round, recipe changes, onboarding steps and free-form
 * events. Each method passes its own event number and its arguments, in declared order, to the one
 * static Family. Nothing is remembered between calls, so a start and an end can be paired only if
 * the caller gives both the same gameRoundId.
 */
using Orvel.Constants.Events;

namespace Orvel.PellumClient;

/// <summary>Builds the documents of the game's own gameplay events.</summary>
public static class AutoCompletingBuilder
{
    /// <summary>
    /// The user and install ids are named as fill slots, and no method below takes them as
    /// parameters.
    /// </summary>
    private static readonly EventFamily Family = new("Gameplay", FillSlot.CoreUserId, FillSlot.InstallId);

    /// <summary>
    /// The end event repeats these values but not their positions: truck is the sixth value here
    /// and the seventh in PellumGameEnd4, where gameEndReason comes before it. An argument list
    /// copied from one to the other goes wrong.
    /// </summary>
    public static string PellumGameStart3(
        long clientTimeStamp,
        int levelId,
        long gameRoundId,
        long seed,
        long levelDefinitionId,
        int truck,
        int truckLevel,
        int truckUpgrades,
        int recipe,
        int recipeLevel,
        string? gameMode,
        int liveOpId
    ) =>
        Family.Document(
            8300010,
            clientTimeStamp,
            levelId,
            gameRoundId,
            seed,
            levelDefinitionId,
            truck,
            truckLevel,
            truckUpgrades,
            recipe,
            recipeLevel,
            gameMode,
            liveOpId
        );

    /// <summary>
    /// An int widens silently to long, so the compiler does not notice a level passed as recipeId
    /// or an amount passed as ingredientId.
    /// </summary>
    public static string PellumRecipeStatusUpdate2(
        long clientTimeStamp,
        long gameRoundId,
        long recipeId,
        int recipeLevel,
        int statusChange,
        long ingredientId,
        int ingredientSpent,
        int amount,
        int cashPrice,
        string? recipeDetails
    ) =>
        Family.Document(
            8300011,
            clientTimeStamp,
            gameRoundId,
            recipeId,
            recipeLevel,
            statusChange,
            ingredientId,
            ingredientSpent,
            amount,
            cashPrice,
            recipeDetails
        );

    /// <summary>
    /// The ordinal and the duration are the caller's own figures. No step is counted or timed here,
    /// so a repeated or skipped step is reported just as given.
    /// </summary>
    public static string PellumOnboadingFunnel(
        long clientTimeStamp,
        string? funnelName,
        string? stepName,
        int stepOrdinal,
        long stepDuration
    ) => Family.Document(8300012, clientTimeStamp, funnelName, stepName, stepOrdinal, stepDuration);

    /// <summary>
    /// Totals are not worked out here: with 10, 20 and 5 for the three cash parts and 0 for
    /// cashEarned, the document is given 0. The reason is a plain int, so GameEndReason.NoMoreMoves
    /// has to be cast and arrives as 3.
    /// </summary>
    public static string PellumGameEnd4(
        long clientTimeStamp,
        int levelId,
        long gameRoundId,
        long seed,
        long levelDefinitionId,
        int gameEndReason,
        int truck,
        int truckLevel,
        int truckUpgrades,
        int recipe,
        int recipeLevel,
        int movesInit,
        int movesLeft,
        int numReshuffles,
        int powerUpsLeft,
        int dishesServed,
        int ingredientsInit,
        int ingredientsLeft,
        int cashEarnedDishes,
        int cashEarnedPowerUps,
        int cashEarnedMoves,
        int cashEarned,
        string? gameMode,
        int liveOpId,
        int levelDuration,
        int asyncMatchesMade
    ) =>
        Family.Document(
            8300013,
            clientTimeStamp,
            levelId,
            gameRoundId,
            seed,
            levelDefinitionId,
            gameEndReason,
            truck,
            truckLevel,
            truckUpgrades,
            recipe,
            recipeLevel,
            movesInit,
            movesLeft,
            numReshuffles,
            powerUpsLeft,
            dishesServed,
            ingredientsInit,
            ingredientsLeft,
            cashEarnedDishes,
            cashEarnedPowerUps,
            cashEarnedMoves,
            cashEarned,
            gameMode,
            liveOpId,
            levelDuration,
            asyncMatchesMade
        );

    /// <summary>
    /// Arguments left out become null but are still passed, so the document is given nineteen
    /// values after the event number on every call. Naming only arg1 and arg3 leaves a null between
    /// them, and arg3 keeps its place.
    /// </summary>
    public static string PellumGenericTrackingEvent(
        long clientTimeStamp,
        string? eventName,
        string? triggerName,
        string? trackingVersion,
        string? arg1 = null,
        string? arg2 = null,
        string? arg3 = null,
        string? arg4 = null,
        string? arg5 = null,
        string? arg6 = null,
        string? arg7 = null,
        string? arg8 = null,
        string? arg9 = null,
        string? arg10 = null,
        string? arg11 = null,
        string? arg12 = null,
        string? arg13 = null,
        string? arg14 = null,
        string? arg15 = null
    ) =>
        Family.Document(
            8300014,
            clientTimeStamp,
            eventName,
            triggerName,
            trackingVersion,
            arg1,
            arg2,
            arg3,
            arg4,
            arg5,
            arg6,
            arg7,
            arg8,
            arg9,
            arg10,
            arg11,
            arg12,
            arg13,
            arg14,
            arg15
        );
}
