using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>How a round ended.</summary>
/// <param name="IngredientsLeft">The goal, less what the HUD has counted.</param>
/// <param name="GameMode">As <see cref="GameModeUtil"/> names it.</param>
/// <param name="GameTimeElapsed">Whole seconds, without those spent out of focus.</param>
/// <param name="AsyncMatchesMade">The moves made during playback.</param>
public sealed record GameFinishedData(
    GameEndReason GameEndReason,
    int MovesInit = 0,
    int MovesLeft = 0,
    int Xp = 0,
    int ShufflesMade = 0,
    int IngredientsInit = 0,
    int IngredientsLeft = 0,
    int PowerUpsLeft = 0,
    int DishesServed = 0,
    CashCalculation CashCalculation = default,
    string GameMode = "",
    int GameTimeElapsed = 0,
    int AsyncMatchesMade = 0,
    int ChefHatsEarned = 0
);
