using Pellum.Board;

namespace Pellum.Shared;

/// <summary>The rules for the cash that a won level pays.</summary>
public static class PellumCashCalculator
{
    public const int CASH_PER_MOVE_OR_POWERUP = 1;

    private const int FishCoins = 2;
    private const int LineBlastCoins = 2;
    private const int BombCoins = 2;
    private const int ColorBombCoins = 4;

    /// <summary>The base reward, by the level's difficulty.</summary>
    public static IReadOnlyList<int> DifficultyBonus { get; } = [20, 50, 100];

    /// <summary>What a power-up left on the board is worth; 0 for any other tag.</summary>
    public static int GetCashAmount(SwitcherTags tag) =>
        tag switch
        {
            SwitcherTags.FishPiece => FishCoins,
            SwitcherTags.StripPiece => LineBlastCoins,
            SwitcherTags.BombPiece => BombCoins,
            SwitcherTags.ColorBombPiece => ColorBombCoins,
            _ => 0,
        };

    public static CashCalculation CalculateCashEarned(
        int difficulty,
        int fish,
        int bombs,
        int lineBlasts,
        int colorBombs,
        int extraGold
    ) =>
        new(
            DifficultyBonus[difficulty],
            fish * FishCoins + bombs * BombCoins + lineBlasts * LineBlastCoins + colorBombs * ColorBombCoins,
            extraGold
        );

    public static CashCalculation CalculateCashEarned(int difficultyBonus, int powerUpsCash, int extraGold) =>
        new(difficultyBonus, powerUpsCash, extraGold);
}
