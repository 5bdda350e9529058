/*
 * Checks buying with the game's own currencies: what each placement sells, that the price is
 * covered and taken, and that a kill in the middle leaves no half purchase. Buy is the usual way
 * in: it looks up the product in the placement's shop and fails the test unless the outcome is
 * Success. Tests that expect a refusal call Purchase directly and read its status and its null
 * result. The outcome callback runs before Purchase returns, so its status can be checked right
 * after. Cash has to be set before buying.
 */
using Orvel.Constants;
using Orvel.Halvic.Vendrel;
using Pellum.App;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class PurchaseTests : ServiceTests
{
    /// <summary>
    /// Shared by all purchases here. Its "Offer" comes back as the FeatureDetails of the updates
    /// that a purchase causes.
    /// </summary>
    private static readonly PurchaseContext Context = new(GameFeature.PellumEGP, "Offer", "ref", "3", 42);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryPlacementSellsOfflineOnEachLaunch(int launch)
    {
        if (launch > 1)
            Game.Restart();
        Game.Connect();
        SetCash(10_000);
        Updater.ApplyDelta(new(PellumItemType.PellumChefHat, 3, 0));
        // Leaves 4 lives, so that the refill has something to restore to 5.
        Lives.UseLife(1, 1);

        Buy(PurchasePlacements.BuyLives, "FullLives");
        Buy(PurchasePlacements.Egp, "EGPFiveMoves");
        // Paid in chef hats and not in cash: one of the 3 is taken, which leaves the 2 checked
        // below.
        Buy(PurchasePlacements.TaskCost, "TaskCost1");
        foreach (var conf in Game.Get<BoosterConfigProvider>().GetAll().Where(conf => !conf.IsTimeLimited))
        {
            Buy(PurchasePlacements.BuyBoosters, conf.ProductName);
            Assert.NotNull(Boosters.GetUnusedBooster(conf.ItemType));
        }

        Assert.Equal((5, 2), (LifeCount, Amount(PellumItemType.PellumChefHat)));
        Assert.InRange(Amount(PellumItemType.Cash), 1, 9_999);
        Assert.True(Shop(PurchasePlacements.TaskReward).IsAvailable);
    }

    [Fact]
    public void EveryRewardOfTheCatalogueIsDeliveredInFull()
    {
        IReadOnlyList<ResolvedProduct<PellumItemType>> rewards = [];
        Game.Get<IProductProvider>().GetProducts("TaskReward", (_, products, _) => rewards = products);

        // Assert.All passes on an empty list, so a catalogue that gave no rewards has to fail
        // here.
        Assert.NotEmpty(rewards);
        Assert.All(
            rewards,
            reward =>
                Assert.Equal(
                    reward.Deliverables.Select(item => item.ItemType),
                    Buy(PurchasePlacements.TaskReward, reward.Id).Select(item => item.ItemType)
                )
        );
    }

    /// <summary>
    /// Prices in the same currency are summed before anything is taken. With 300 in cash, 200 and
    /// 300 could each be paid alone, but together they cost 500, so the purchase is refused and the
    /// 300 stay.
    /// </summary>
    [Theory]
    [InlineData(499, new[] { 500 }, OrvelPurchaseStatus.NotEnoughCurrency, 499)]
    [InlineData(500, new[] { 500 }, OrvelPurchaseStatus.Success, 0)]
    [InlineData(300, new[] { 200, 300 }, OrvelPurchaseStatus.NotEnoughCurrency, 300)]
    [InlineData(501, new[] { 200, 300 }, OrvelPurchaseStatus.Success, 1)]
    public void TheWholePriceMustBeCovered(int cash, int[] prices, OrvelPurchaseStatus expected, int cashLeft)
    {
        SetCash(cash);
        var shop = Shop(PurchasePlacements.Egp);
        // A copy of the product with the prices of this case; everything else, what it delivers
        // included, stays as the catalogue has it.
        var product = shop.GetProduct("EGPFiveMoves") with
        {
            InternalPrice = [.. prices.Select(price => new ItemAmount<PellumItemType>(PellumItemType.Cash, price))],
        };
        // Recording starts after SetCash, so the list holds only what the purchase does.
        var updates = Game.Record<InventoryItemUpdatedEvent>();
        OrvelPurchaseStatus? status = null;

        var delivered = shop.Purchase(product, Context, outcome => status = outcome);

        Assert.Equal((expected, cashLeft), (status!.Value, Amount(PellumItemType.Cash)));
        // Each price is taken as its own update, then the bought item arrives and is consumed at
        // once. For 200 and 300 that reads -200 Offer, -300 Offer, 1 Offer, -1 EgpConsumed. A
        // refused purchase causes no update at all.
        Assert.Equal(
            delivered is null ? [] : [.. prices.Select(price => $"{-price} Offer"), "1 Offer", "-1 EgpConsumed"],
            updates.Select(update => $"{update.Deltas[0].AmountDelta} {update.Deltas[0].Context!.FeatureDetails}")
        );
    }

    [Fact]
    public void APlacementWhoseProductsDoNotValidateSellsNothing()
    {
        SetCash(10_000);
        // Pairs the BuyLives placement with the validator and deliverer of another one, so its
        // products don't pass.
        var shop = new PurchaseFeature(
            Game.Get<IProductProvider>(),
            Game.Events,
            Game.Get<IInventoryProvider>(),
            new FeatureExceptionHandler(),
            Updater,
            Game.Get<EgpProductDeliverer>(),
            new EgpPurchaseProductValidator(),
            PurchasePlacements.BuyLives,
            Game.Get<ILocalPersister>()
        );
        // Raised by hand for the feature just built, which came too late for the one raised when
        // the game connected.
        Game.Events.Trigger(new ProductServiceReadyEvent());
        var product = Shop(PurchasePlacements.Egp).GetProduct("EGPFiveMoves");

        Assert.Null(shop.Purchase(product, Context, status => Assert.Equal(OrvelPurchaseStatus.Error, status)));
        Assert.Equal(10_000, Amount(PellumItemType.Cash));

        List<string> errors = [];
        // With one of the three boosters given, the validator names both missing ones in a single
        // message.
        Assert.False(
            Game.Get<BoosterPurchaseProductValidator>()
                .ValidateProducts(
                    [Shop(PurchasePlacements.BuyBoosters).GetProduct("PurchasePreGameBoosterColorBomb")],
                    errors
                )
        );
        Assert.Equal(["Missing purchase products: PellumPreGameBoosterBomb, PellumPreGameBoosterLineBlast"], errors);
    }

    [Theory]
    [InlineData("BuyLives", "FullLives")]
    [InlineData("BuyBoosters", "PurchasePreGameBoosterBomb")]
    public void AKillAtAnyMomentOfAPurchaseTakesThePriceOnlyWithWhatItBuys(string placement, string product)
    {
        SetCash(10_000);
        Lives.UseLife(1, 1);
        var before = Holdings();
        List<Dictionary<string, string>> moments = [];
        // Copies the save files at every inventory update, which is what a kill at that moment
        // would leave on disk.
        Game.Events.Subscribe<InventoryItemUpdatedEvent>(_ => moments.Add(Game.SavedFiles()));
        Buy(PurchasePlacements.All.Single(shop => shop.Name == placement), product);
        var bought = Holdings();
        // If the purchase changed nothing, or no moment was caught, the loop below would prove
        // nothing.
        Assert.NotEqual(before, bought);
        Assert.NotEmpty(moments);

        // The argument of Append is evaluated before the first restart, so the last moment is the
        // state after the finished purchase.
        foreach (var moment in moments.Append(Game.SavedFiles()))
        {
            Game.Restart(whileClosed: () => Game.PutBack(moment));
            // Cash, lives and bombs are compared together, so a price taken without its goods, or
            // goods without their price, matches neither state.
            Assert.Contains(Holdings(), new[] { before, bought });
        }
    }

    private IPurchaseFeature Shop(PurchasePlacements placement) => Game.Get<IPurchaseFeatureProvider>().Get(placement);

    private (long Cash, int Lives, long Bombs) Holdings() =>
        (Amount(PellumItemType.Cash), LifeCount, Amount(PellumItemType.PellumPreGameBoosterBomb));

    private IReadOnlyList<ItemAmount<PellumItemType>> Buy(PurchasePlacements placement, string id) =>
        Shop(placement)
            .Purchase(
                Shop(placement).GetProduct(id),
                Context,
                status => Assert.Equal(OrvelPurchaseStatus.Success, status)
            )!;
}
