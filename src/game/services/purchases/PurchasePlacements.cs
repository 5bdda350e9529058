namespace Pellum.Shared;

/// <summary>A place where things are sold, named as the catalogue's product group that it sells from.</summary>
public sealed class PurchasePlacements
{
    private PurchasePlacements(string name) => Name = name;

    public static PurchasePlacements BuyLives { get; } = new("BuyLives");
    public static PurchasePlacements Egp { get; } = new("EGP");
    public static PurchasePlacements TaskReward { get; } = new("TaskReward");
    public static PurchasePlacements TaskCost { get; } = new("TaskCost");
    public static PurchasePlacements BuyBoosters { get; } = new("BuyBoosters");
    public static IReadOnlyList<PurchasePlacements> All { get; } = [BuyLives, Egp, TaskReward, TaskCost, BuyBoosters];

    public string Name { get; }

    public override string ToString() => Name;
}
