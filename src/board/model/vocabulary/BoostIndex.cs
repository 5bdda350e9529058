namespace Pellum.Board;

/// <summary>The power-up that a match earns, from weakest to strongest and in the order of their tags.</summary>
public enum BoostIndex
{
    None,
    Stripe,
    Fish,
    Bomb,
    ColorBomb,
}
