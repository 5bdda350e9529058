namespace Pellum.MetaGame;

/// <summary>Says what a recipe's level is worth.</summary>
public interface IRecipeLevelRewardProvider
{
    ItemAmount GetRecipeLevelReward(bool allowLockedRecipes);
}

/// <summary>Gives every recipe the same reward.</summary>
public sealed class FallBackRecipeLevelRewardProvider : IRecipeLevelRewardProvider
{
    private static readonly ItemAmount Reward = new(PellumItemType.Cash, 10, "");

    public ItemAmount GetRecipeLevelReward(bool allowLockedRecipes) => Reward;
}
