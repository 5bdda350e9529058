/*
 * Checks how item amounts change, who hears of it and which amount the player is shown. Updater
 * changes the real inventory and announces each change as an event, while the mimic inventory
 * holds part of an amount back until it is released. One test builds its own InventoryProvider
 * over a mock platform, to see which of the two stores an item ends up in.
 */
using Orvel.Constants;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class InventoryTests : ServiceTests
{
    private const PellumItemType Hat = PellumItemType.PellumChefHat;

    [Fact]
    public void ChangesAreAnnouncedAsDeltasAndSeenAtOnceByTheirListeners()
    {
        List<(long Delta, long Seen)> heard = [];
        // The amount is read inside the listener, which proves that the new value is in place
        // before the event goes out.
        Game.Events.Subscribe<InventoryItemUpdatedEvent>(update =>
            heard.Add((update.Deltas[0].AmountDelta, Amount(Hat)))
        );
        Assert.Null(Game.Get<IInventoryProvider>().GetItem(Hat));

        // ApplyDelta adds and UpdateItem sets, yet both are announced as differences: 0 to 5 is 5,
        // 5 to 2 is -3, and 2 to -8 is -10. The amount isn't stopped at zero.
        Updater.ApplyDelta(new(Hat, 5, 0));
        Updater.UpdateItem(new(Hat, 2, 0));
        Updater.ApplyDelta(new(Hat, -10, 0));

        Assert.Equal([(5, 5), (-3, 2), (-10, -8)], heard);
    }

    [Fact]
    public void AnItemThatThePlatformKeepsNeverTouchesTheSave()
    {
        var platform = new HalvicInventoryMock();
        var storage = Game.Get<IInventoryStorage>();
        var inventory = new InventoryProvider(storage, platform, Game.Events) { SdkManagedItems = { Hat } };
        var updates = Game.Record<InventoryItemUpdatedEvent>();

        // The level of 9 isn't carried along for such an item: the update reports level 0.
        inventory.UpdateItem(new(Hat, 4, 9));
        inventory.ApplyDelta(
            new(Hat, 3, 0),
            new ItemTransactionContext.Builder().GameFeature(GameFeature.PellumChefHat).Build()
        );

        Assert.Equal(7, inventory.GetAmount(Hat));
        Assert.Equal(
            [(4, 4, 0), (7, 3, 0)],
            updates
                .Select(update => update.Deltas[0])
                .Select(delta => (delta.NewAmount, delta.AmountDelta, delta.NewLevel))
        );
        Assert.Equal(30010, platform.LatestTrackingData!.GameFeatureId);
        Assert.Null(storage.GetItem(Hat));
    }

    [Fact]
    public void TheShownAmountLagsUntilTheRewardIsReleased()
    {
        SetCash(300);
        var mimic = Game.Get<IMimicInventory>();
        var shown = Game.Record<MimicInventoryUpdatedEvent>();
        var reward = PellumCashCalculator.CalculateCashEarned(
            difficulty: 1,
            fish: 2,
            bombs: 1,
            lineBlasts: 0,
            colorBombs: 1,
            extraGold: 5
        );

        new MimicItemDelivererDecorator(Game.Get<DefaultItemDeliverer>(), mimic, MimicInventorySource.Gameplay).Deliver(
            [new(PellumItemType.Cash, reward.TotalCashEarned)],
            null
        );
        mimic.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, -40);
        mimic.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, -40);

        // The reward is 65. The real amount of 365 is announced first, then the hold brings it
        // back to 300. Releasing 40 shows 340, and the second 40 finds only 25 still held, so it
        // ends at 365 and not at 380.
        Assert.Equal([365, 300, 340, 365], shown.Select(update => update.Amount));
    }
}
