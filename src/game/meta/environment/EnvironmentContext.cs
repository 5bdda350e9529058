namespace Pellum.MetaGame;

/// <summary>The surroundings that go with a truck.</summary>
public enum Environment
{
    HamburgerTruck,
    PizzaTruck,
}

/// <summary>The truck that the player is on, and its surroundings.</summary>
public sealed record EnvironmentContext(PellumItemType CurrentTruck, Environment Environment)
{
    public static EnvironmentContext HamburgerEnv { get; } =
        new(PellumItemType.PellumHamburgerTruck, Environment.HamburgerTruck);

    public static EnvironmentContext PizzaEnv { get; } = new(PellumItemType.PellumPizzaTruck, Environment.PizzaTruck);
}
