using Pellum.UI;

namespace Pellum.Level;

/// <summary>A star that a twister shoots at a piece, with a crackling ribbon back to the twister. Each takes the next colour.</summary>
public sealed class TwisterBeam : Component
{
    private const int TicksPerCrackle = 3;
    private const float DegreesPerTick = -24;

    private static readonly Color[] Colors =
    [
        Palette.Pink,
        Palette.Orange,
        Palette.Gold,
        Palette.Green,
        Palette.Blue,
        Palette.Purple,
    ];

    private readonly Sprite[] crackles = [.. Enumerable.Range(1, 3).Select(n => Sprite.Get($"board/fx/lightning-{n}"))];

    /// <summary>One cell long and pointing right from the star.</summary>
    public required Transform Ribbon { get; init; }

    public required SpriteRenderer Band { get; init; }

    public required SpriteRenderer Bolt { get; init; }

    public required Transform Star { get; init; }

    public required ParticleSystem Dust { get; init; }

    public void Ignite(int number)
    {
        Dust.StartColor = Band.Color = Colors[(uint)number % Colors.Length];
        SetLit(true);
    }

    public void Quench() => SetLit(false);

    public void Span(Vector3 toTwister, int tick)
    {
        Ribbon.SetAngle(MathF.Atan2(toTwister.Y, toTwister.X) * MathUtil.RadToDeg);
        Ribbon.LocalScale = new Vector3(toTwister.XY().Length(), 1, 1);
        Bolt.Sprite = crackles[Math.Abs(tick) / TicksPerCrackle % crackles.Length];
        Star.SetAngle(tick * DegreesPerTick);
    }

    private void SetLit(bool lit)
    {
        Ribbon.SceneObject.SetActive(lit);
        Star.SceneObject.SetActive(lit);
    }
}
