using Orvel.Constants;
using Pellum.MetaGame;

namespace Pellum.Shared;

/// <summary>A round has started.</summary>
public readonly record struct GameStartEvent(GamePlayLevelContext GamePlayLevelContext, string GameMode) : IEvent;

/// <summary>A round has ended, and how it went.</summary>
public readonly record struct GameEndEvent(
    GamePlayLevelContext GamePlayLevelContext,
    GameEndReason GameEndReason,
    int RecipeXPEarned,
    int MovesInit,
    int MovesLeft,
    int NumReshuffles,
    int DishesServed,
    int PowerUpsLeft,
    int IngredientsInit,
    int IngredientsLeft,
    int CashEarnedDishes,
    int CashEarnedMoves,
    int CashEarnedPowerUps,
    int CashEarned,
    string GameMode,
    int GameTimeElapsed,
    int AsyncMatchesMade
) : IEvent;

/// <summary>The statistics of a round that <see cref="GameEndEvent"/> has no room for.</summary>
public readonly record struct GameEndExtraTrackingEvent(
    GamePlayLevelContext GamePlayLevelContext,
    GameEndReason GameEndReason,
    bool DidCheat,
    int RedPiecesCollected,
    int BluePiecesCollected,
    int GreenPiecesCollected,
    int YellowPiecesCollected,
    int PinkPiecesCollected,
    int EgpsUsed,
    int BoostersCreated,
    int BoostersMerged,
    bool IsTutorial
) : IEvent;
