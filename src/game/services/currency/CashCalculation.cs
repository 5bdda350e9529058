namespace Pellum.Shared;

/// <summary>What a won level pays, by source.</summary>
public readonly record struct CashCalculation(int DifficultyReward, int PowerUpCash, int ExtraGold)
{
    public int TotalCashEarned => DifficultyReward + PowerUpCash + ExtraGold;
}
