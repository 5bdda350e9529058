/*
 * Builds the table that gives item types their display name and icon. Four entries are written out
 * here, while those of the boosters are copied from BoosterSlots.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The names and icons of the things that a player can be given.</summary>
public static class ItemAssets
{
    public static ItemAssetConfig Create()
    {
        var map = new PellumItemAssetMap
        {
            [PellumItemType.Cash] = new("Cash", "ui/icons/cash-pile"),
            [PellumItemType.PellumChefHat] = new("Chef Hat", "ui/icons/chef-hat"),
            [PellumItemType.PellumUnlimitedLife] = new("Unlimited Lives", "ui/icons/heart-unlimited"),
            [PellumItemType.PellumLootBox1] = new("Gift", "ui/icons/gift"),
        };
        // Both forms of a booster get the same name and sprite, so a card has to tell them apart
        // by its tag.
        foreach (var (consumable, unlimited) in BoosterSlots.BoosterTypes)
        {
            var booster = BoosterSlots.AssetMap[consumable];
            map[consumable] = map[unlimited] = new UIAssetDefinition(booster.Name, booster.Sprite);
        }
        return new(map);
    }
}
