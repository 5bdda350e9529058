namespace Pellum.Shared;

/// <summary>The prefixes of transaction references, which also serve as feature details.</summary>
public static class TrackingDetailsPrefix
{
    public const string PellumLevel = "PellumLevel";
    public const string LevelEndReward = "LevelEndReward";
    public const string ChefHat = "ChefHat";
}

/// <summary>The small JSON texts that go into an event's details.</summary>
public static class TrackingHelper
{
    public static string TruckDetails(PellumItemType truck) => Json.Serialize(new { truckId = truck });

    public static string BoosterDetails(PellumItemType booster, long level) => Json.Serialize(new { booster, level });

    public static string LevelDetails(long lvlNumber) => Json.Serialize(new { level = lvlNumber });

    public static string EventDetails(long eventId, long tier) => Json.Serialize(new { eventId, tierId = tier });
}
