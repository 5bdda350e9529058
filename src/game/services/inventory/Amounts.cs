namespace Pellum.Shared;

/// <summary>Sums of amounts stop at the largest and smallest there are, rather than wrapping round to the other end.</summary>
public static class Amounts
{
    public static long Plus(long amount, long change) => long.CreateSaturating((Int128)amount + change);

    public static long Minus(long amount, long change) => long.CreateSaturating((Int128)amount - change);
}
