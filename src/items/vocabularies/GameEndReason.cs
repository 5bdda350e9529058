/*
 * Names numbers for the gameEndReason of PellumGameEnd4, with explicit values that skip 7 and 8.
 */
namespace Orvel.Constants;

/// <summary>Why a level ended.</summary>
public enum GameEndReason
{
    Victory = 0,
    QuitButton = 1,
    NoLivesLeft = 2,
    NoMoreMoves = 3,
    TimeIsUp = 4,
    ScoreTooLow = 5,
    MissionFailed = 6,
    Cheat = 9,
    Unknown = 10,
    GameplayDeadlock = 11,
    NoMoreCombinations = 12,
    NoMoreMoves_NoMoreCombinations = 13,
}
