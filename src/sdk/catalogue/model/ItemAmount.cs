namespace Orvel.Halvic.Vendrel;

/// <summary>One line of a price, or of what a product delivers.</summary>
public sealed record ItemAmount<T>(T ItemType, int Amount, string? Payload = null)
{
    public override string ToString() => FormattableString.Invariant($"{Amount} {ItemType} {Payload}");
}
