using Pellum.UI;

namespace Pellum.Level;

/// <summary>Coins and glitter, for under a canvas.</summary>
internal static class CoinEffects
{
    public const string Coin = "board/fx/coin";

    public static ParticleRecipe Fountain { get; } =
        new(Coin)
        {
            Burst = 3,
            Life = (0.6, 0.8),
            Speed = (6, 10),
            Angle = (55, 125),
            Gravity = 26,
            Size = (0.45, 0.65),
            Tumble = (300, 700),
        };

    /// <summary>It goes off above the screen, where the moves counter has slid to, and rains in.</summary>
    public static Template Explosion { get; } =
        new(
            "CoinExplosion",
            root =>
                root.AddParticles(
                    Fountain with
                    {
                        Burst = 36,
                        Life = (0.7, 0.95),
                        Speed = (3, 10),
                        Angle = (185, 355),
                        Gravity = 9,
                    }
                )
        );

    public static Template Arrival { get; } =
        new("CoinArrival", root => root.AddParticles(Showcases.StarBurst with { Burst = 5, Life = (0.2, 0.28) }));
}
