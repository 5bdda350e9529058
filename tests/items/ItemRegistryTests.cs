/*
 * Pins the item numbers to their categories and checks that the game's own item enum agrees with
 * the shared registry.
 */
using Orvel.Constants;

namespace Pellum.Items.Tests;

public sealed class ItemRegistryTests
{
    /// <summary>
    /// Neighbouring numbers can differ: 95012 is in category 283 and 95013 in 277.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(130, 2)]
    [InlineData(95012, 283)]
    [InlineData(95013, 277)]
    [InlineData(95139, 272)]
    [InlineData(96057, 270)]
    [InlineData(97006, 287)]
    [InlineData(97009, 262)]
    [InlineData(97012, 287)]
    [InlineData(97018, 291)]
    public void ItemsAtTheEdgesOfARunHaveTheirOwnCategory(int item, int category) =>
        Assert.Equal((ItemCategory)category, ((ItemType)item).Category());

    [Theory]
    [InlineData(60)]
    [InlineData(95016)]
    public void ANumberThatIsNoItemHasNoCategory(int number) =>
        Assert.Throws<KeyNotFoundException>(() => ((ItemType)number).Category());

    [Fact]
    public void GameItemsKeepTheirRegistryNamesExceptForThreeSaveKeys()
    {
        // Names are matched by number. Items whose number has no name in the registry are passed
        // over, and the rest come in numeric order, as the expected list must.
        var renamed = Enum.GetValues<PellumItemType>()
            .Where(item => Enum.GetName((ItemType)item) is { } name && name != item.ToString());

        Assert.Equal([PellumItemType.Cash, PellumItemType.TruckUpgrade, PellumItemType.PellumUnlimitedLife], renamed);
    }

    /// <summary>
    /// GetValues returns a value once for every name that has it, so a shared number appears twice.
    /// </summary>
    [Fact]
    public void NoTwoGameItemsShareANumber() => Assert.Distinct(Enum.GetValues<PellumItemType>());
}
