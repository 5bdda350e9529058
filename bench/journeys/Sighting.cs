using Pellum.Items;
using Pellum.Journeys;
using Pellum.Shared;

namespace Pellum.Bench;

/// <summary>Where a kill can fall in the middle of paying something.</summary>
internal enum Moment
{
    /// <summary>Whenever the time is up.</summary>
    Any,

    /// <summary>As a task is bought.</summary>
    Purchase,

    /// <summary>Between the first item of a reward and its claim: a task's reward, or a prize of the level map.</summary>
    Reward,

    /// <summary>Between a win's cash and its step to the next level.</summary>
    Win,
}

/// <summary>An item's amount and level, as the save holds them.</summary>
internal readonly record struct Held(long Amount, long Level);

/// <summary>
/// A line that the hurried player prints: its progress and its holdings. The last line of a player killed amid a payout
/// says where, and holds what it had before that payout began.
/// </summary>
internal sealed record Sighting(
    Progress Progress,
    Dictionary<PellumItemType, Held> Holdings,
    Moment DiedAmid = Moment.Any
)
{
    // The cookery book's counts are changed by the tomatoes of a win before it is paid.
    private static readonly PellumItemType[] Unheld =
    [
        PellumItemType.PellumCookeryBookCollectable,
        PellumItemType.PellumCookeryBookProgression,
    ];

    public static Dictionary<PellumItemType, Held> HoldingsOf(IInventoryStorage inventory) =>
        ((ISaveAble<InventoryHolder>)inventory)
            .GetSaveData()
            .Items.Where(item => !Unheld.Contains(item.ItemType))
            .ToDictionary(item => item.ItemType, item => new Held(item.Amount, item.Level));

    /// <summary>The items of which a later launch holds more, or less, than these holdings.</summary>
    public static (List<PellumItemType> More, List<PellumItemType> Less) Compare(
        Dictionary<PellumItemType, Held> before,
        Dictionary<PellumItemType, Held> later
    )
    {
        var items = before.Keys.Union(later.Keys).ToList();
        int Order(PellumItemType item) => Key(later, item).CompareTo(Key(before, item));
        return (items.FindAll(item => Order(item) > 0), items.FindAll(item => Order(item) < 0));

        static (long, long) Key(Dictionary<PellumItemType, Held> holdings, PellumItemType item) =>
            holdings.GetValueOrDefault(item) is var held ? (held.Amount, held.Level) : default;
    }
}
