namespace Pellum.MetaGame;

/// <summary>The truck items that a loot box opened in one city can hold.</summary>
public sealed record LootBoxDefinition(IReadOnlyList<PellumItemType> Items);

/// <summary>Each city's loot.</summary>
public sealed class PellumLootBoxMap : DefinitionMap<Location, LootBoxDefinition>;

/// <summary>What loot boxes hold, and how many items each size of box draws.</summary>
public sealed class LootBoxCollection(PellumLootBoxMap lootBoxMap)
{
    private static readonly Dictionary<PellumItemType, int> LootBoxSizes = new()
    {
        [PellumItemType.PellumLootBox1] = 1,
        [PellumItemType.PellumLootBox2] = 2,
        [PellumItemType.PellumLootBox3] = 3,
        [PellumItemType.PellumLootBox4] = 4,
        [PellumItemType.PellumLootBox5] = 5,
    };

    public static LootBoxCollection Create() =>
        new(
            new()
            {
                [Location.NEW_YORK] = new(TruckLoot.NewYork),
                [Location.PARIS] = new(TruckLoot.Paris),
                [Location.ROME] = new(TruckLoot.Rome),
            }
        );

    /// <summary>0 for anything but a loot box.</summary>
    public static int GetAmountOfRolls(PellumItemType itemType) => LootBoxSizes.GetValueOrDefault(itemType);

    public static int GetAmountOfRolls(string name) =>
        Enum.TryParse(name, out PellumItemType itemType) ? GetAmountOfRolls(itemType) : 0;

    public LootBoxDefinition? GetDefinition(Location location) => lootBoxMap.GetValueOrDefault(location);

    public IEnumerable<Location> GetLocations() => lootBoxMap.Keys;
}
