namespace Pellum.Shared;

/// <summary>One kind of booster: counted and spent one at a time, or owned as a stretch of time.</summary>
public sealed record BoosterConf(PellumItemType ItemType, bool IsTimeLimited, int UnlocksAtLevel, string ProductName);

/// <summary>A booster, and for a running one the UTC time at which it ends.</summary>
public sealed record Booster(BoosterConf Conf, DateTime ExpirationDate, bool IsActive)
{
    public static Booster Inactive(BoosterConf conf) => new(conf, DateTime.MinValue, false);

    public Booster ExtendExpiry(long seconds) => this with { ExpirationDate = Dates.After(ExpirationDate, seconds) };
}

/// <summary>A booster that the player has not used yet, and how many of it there are.</summary>
public sealed record BoosterInfo(Booster Booster, int NumberOf);
