namespace Pellum.MetaGame;

/// <summary>Says how many chef hats a won level earns.</summary>
public static class PellumChefHatCalculator
{
    public const int DEFAULT_CHAF_HAT_REWARD = 1;

    public static int CalculateChefHatsEarned() => DEFAULT_CHAF_HAT_REWARD;
}
