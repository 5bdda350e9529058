/*
 * Prices the story's tasks and delivers their rewards through two shop placements, one for costs
 * and one for rewards. Availability follows events: it is set when episode definitions load, and
 * dropped while they are read again. Both GetRewards methods reduce their input to a name with
 * fallback items and pass it to Deliver, which chooses between a loot box, a catalogue product and
 * the plain items. Roll draws the contents of a loot box from what the player does not have.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="IEpisodeFeature"/>
public sealed class EpisodeFeature : IEpisodeFeature
{
    private const string LootBoxDetails = "LootBox";
    private const long NoGameRound = -1;

    private readonly IEpisodeDefinitionProvider definitions;
    private readonly IPurchaseFeatureProvider shops;
    private readonly ILevelProgressionService levels;
    private readonly TransactionReferenceProvider references;
    private readonly IInventoryProvider inventory;
    private readonly LootBoxCollection lootBoxes;
    private readonly ProductDelivererDispatcher dispatcher;

    public EpisodeFeature(
        IEventService events,
        IEpisodeDefinitionProvider definitions,
        IPurchaseFeatureProvider shops,
        ILevelProgressionService levels,
        TransactionReferenceProvider references,
        IInventoryProvider inventory,
        LootBoxCollection lootBoxes,
        ProductDelivererDispatcher dispatcher
    )
    {
        this.definitions = definitions;
        this.shops = shops;
        this.levels = levels;
        this.references = references;
        this.inventory = inventory;
        this.lootBoxes = lootBoxes;
        this.dispatcher = dispatcher;
        // The event alone is not enough: availability takes the value of IsReady at that moment,
        // and can become false again.
        events.Subscribe<EpisodesDefinitionsLoaded>(_ => IsAvailable = definitions.IsReady);
        events.Subscribe<RevampGroupAssignedEvent>(_ => ReloadEpisodes());
    }

    public bool IsAvailable { get; private set; }

    public bool CanDeliverRewards => RewardShop.IsAvailable;

    private IPurchaseFeature RewardShop => shops.Get(PurchasePlacements.TaskReward);

    private IPurchaseFeature CostShop => shops.Get(PurchasePlacements.TaskCost);

    public ResolvedProduct GetResolvedProduct(string productName) =>
        FindProduct(productName) ?? throw new ArgumentOutOfRangeException(nameof(productName));

    /// <summary>
    /// The shops are searched only for a task with a cost, so a free task has a price even before
    /// the catalogue is there.
    /// </summary>
    public IReadOnlyList<ItemAmount>? FindCost(MetaTask task) =>
        task.HasCost ? FindProduct(task.CostProduct!)?.InternalPrice : [];

    public IReadOnlyList<ItemAmount> GetRewards(Location location, IEnumerable<string> productNames) =>
        [
            .. productNames.SelectMany(name =>
                Deliver(location, name, Enum.TryParse(name, out PellumItemType item) ? [new(item, 1, "")] : [])
            ),
        ];

    /// <summary>
    /// The amount and payload count only in the fallback: if the item's name is also a loot box or
    /// a product, that is delivered instead.
    /// </summary>
    public IReadOnlyList<ItemAmount> GetRewards(Location location, IEnumerable<Reward> rewards) =>
        [
            .. rewards.SelectMany(reward =>
                Deliver(
                    location,
                    reward.PellumItemType.ToString(),
                    [new(reward.PellumItemType, reward.Amount, reward.Payload)]
                )
            ),
        ];

    private void ReloadEpisodes()
    {
        // Cleared before Initialize, so that a loaded event raised during that call is not
        // overwritten.
        IsAvailable = false;
        definitions.Initialize();
    }

    /// <summary>
    /// The cost placement wins when both have the name. Null means that neither has it, which
    /// FindCost passes on and GetResolvedProduct turns into an exception.
    /// </summary>
    private ResolvedProduct? FindProduct(string name) =>
        CostShop.ContainsProduct(name) ? CostShop.GetProduct(name)
        : RewardShop.ContainsProduct(name) ? RewardShop.GetProduct(name)
        : null;

    /// <summary>A name means a loot box, or else a product of the catalogue, or else the plain items given.</summary>
    private IReadOnlyList<ItemAmount> Deliver(Location location, string name, ItemAmount[] plainItems)
    {
        if (LootBoxCollection.GetAmountOfRolls(name) is > 0 and var rolls)
            return dispatcher.Deliver(Roll(location, rolls), ContextOf(LootBoxDetails).ToTransactionContext());

        var context = ContextOf(PurchasePlacements.TaskReward.Name);
        // The result lists what arrived, so a purchase that returns null counts as an empty
        // delivery.
        return RewardShop.ContainsProduct(name)
            ? RewardShop.Purchase(RewardShop.GetProduct(name), context, callback: null) ?? []
            : dispatcher.Deliver(plainItems, context.ToTransactionContext());
    }

    /// <summary>
    /// Draws without repeats from the location's items that have no inventory entry. Three rolls
    /// with two such items left give two, and a location without a definition gives none.
    /// </summary>
    private List<ItemAmount> Roll(Location location, int rolls)
    {
        var candidates =
            lootBoxes.GetDefinition(location)?.Items.Where(item => inventory.GetItem(item) is null).ToList() ?? [];
        List<ItemAmount> drawn = [];
        while (drawn.Count < rolls && candidates.Count > 0)
        {
            var index = ViewRandom.Range(0, candidates.Count);
            drawn.Add(new(candidates[index], 1, ""));
            // Taking the drawn item out prevents repeats, and also ends the loop when the
            // candidates run out before the rolls do.
            candidates.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>
    /// Called once per delivered name, so each reward in a list asks for its own transaction
    /// reference.
    /// </summary>
    private PurchaseContext ContextOf(string featureDetails) =>
        new(
            GameFeature.PellumEpisode,
            featureDetails,
            references.GetTransactionRef(),
            levels.GetCurrentLevel(PellumItemType.PellumLevelProgression).ToString(CultureInfo.InvariantCulture),
            NoGameRound
        );
}
