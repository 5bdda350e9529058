/*
 * Holds the templates for the flying coin and hat and for the bursts at their counters.
 * LandingRewardsController instantiates them, and the two arrival templates share the Glints
 * recipe. The name of Coin also names the container that the controller makes for each run.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>What flies to the top bar after a win, and what it looks like when it lands.</summary>
internal static class LandingRewardEffects
{
    private static readonly ParticleRecipe Glints = new("board/fx/sparkle")
    {
        Burst = 3,
        Life = (0.25, 0.45),
        Speed = (2, 4),
        Drag = 4,
        Size = (0.25, 0.45),
        SizeOverLife = OverLife.Pop,
        Color = Color.Hex(0xFFF0A0),
    };

    private static readonly ParticleRecipe Ring = new("board/fx/ring")
    {
        Burst = 1,
        Life = 0.4,
        Size = 2,
        SizeOverLife = OverLife.Expand,
        AlphaOverLife = OverLife.Decay,
    };

    public static Template Coin { get; } =
        new(
            "Coin",
            root =>
                root.Add<RectTransform>()
                    .AddIcon("ui/icons/coin", ViewRandom.Range(78f, 100f))
                    .Floating(bob: 6f, degrees: 25f, period: ViewRandom.Range(0.5f, 0.9f))
                    .PoppingIn()
        );

    /// <summary>Stands in for the hat of the level-won popup, when that is not open.</summary>
    public static Template ChefHat { get; } =
        new("ChefHat", root => root.Add<RectTransform>().AddIcon("ui/icons/chef-hat", 460f).PoppingIn());

    /// <summary>
    /// Does not play when enabled: the controller places it before the first coin lands and then
    /// emits two glints for each arrival.
    /// </summary>
    public static Template CoinArrival { get; } =
        new("CoinArrival", root => root.AddParticles(Glints).PlayOnEnable = false);

    /// <summary>
    /// Plays without being told to, unlike the coin's. The with expression copies Glints, so the
    /// bigger, faster burst of 14 keeps its colour, drag and size and leaves the coins' recipe as
    /// it was.
    /// </summary>
    public static Template ChefHatArrival { get; } =
        new(
            "ChefHatArrival",
            root =>
            {
                root.AddParticles(Ring);
                root.AddParticles(Glints with { Burst = 14, Speed = (4, 8), Life = (0.4, 0.7) });
            }
        );
}
