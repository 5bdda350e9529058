/*
 * Holds one configuration row per booster in a table keyed by item type, which the lookups read
 * and InitializeBoosterConfig replaces whole. The constructor builds it once, so lookups work
 * right after construction. A later call to the initializer picks up a changed revamp setting,
 * which moves only the line blast unlock levels.
 */
using Pellum.MetaGame;

namespace Pellum.Shared;

/// <summary>The table of boosters, with the levels that unlock them and the products that sell them.</summary>
public sealed class BoosterConfigProvider
{
    private const int LineBlastLevel = 8;
    private const int SeamlessLineBlastLevel = 11;
    private const int BombLevel = 14;
    private const int ColorBombLevel = 17;

    private readonly IRevampService? revampService;
    private OrderedDictionary<PellumItemType, BoosterConf> table = [];

    public BoosterConfigProvider(IRevampService? revampService)
    {
        this.revampService = revampService;
        InitializeBoosterConfig();
    }

    public IReadOnlyList<BoosterConf> GetAll() => table.Values;

    /// <summary>
    /// Throws KeyNotFoundException for a type outside the table, so callers with arbitrary item
    /// types ask HasConf first.
    /// </summary>
    public BoosterConf GetConf(PellumItemType itemType) => table[itemType];

    public bool HasConf(PellumItemType itemType) => table.ContainsKey(itemType);

    /// <summary>Builds the table anew, for the player's group may have been assigned since start-up.</summary>
    public void InitializeBoosterConfig()
    {
        // Without a revamp service the left side is null, which does not equal true, so line blast
        // unlocks at 8; with SeamlessGameplay on it unlocks at 11.
        var lineBlastLevel =
            revampService?.GetConfig().SeamlessGameplay == true ? SeamlessLineBlastLevel : LineBlastLevel;
        BoosterConf[] confs =
        [
            new(PellumItemType.PellumPreGameBoosterLineBlast, false, lineBlastLevel, "PurchasePreGameBoosterLineBlast"),
            new(PellumItemType.PellumPreGameBoosterBomb, false, BombLevel, "PurchasePreGameBoosterBomb"),
            new(PellumItemType.PellumPreGameBoosterColorBomb, false, ColorBombLevel, "PurchasePreGameBoosterColorBomb"),
            new(PellumItemType.PellumUnlimitedPreGameBoosterLineBlast, true, lineBlastLevel, ""),
            new(PellumItemType.PellumUnlimitedPreGameBoosterBomb, true, BombLevel, ""),
            new(PellumItemType.PellumUnlimitedPreGameBoosterColorBomb, true, ColorBombLevel, ""),
            new(PellumItemType.PellumUnlimitedLife, true, 1, ""),
        ];
        // A second row with the same item type would make this constructor throw.
        table = new(confs.Select(conf => KeyValuePair.Create(conf.ItemType, conf)));
    }
}
