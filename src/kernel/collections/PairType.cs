namespace Vasklo.Collections;

/// <summary>An entry of an <see cref="OrderedPairs{TFirst, TSecond}"/>; its insertion order breaks every tie.</summary>
public readonly record struct PairType<TFirst, TSecond>(TFirst First, TSecond Second, int Order)
    : IComparable<PairType<TFirst, TSecond>>
    where TFirst : struct, IComparable<TFirst>
    where TSecond : struct, IComparable<TSecond>
{
    public int CompareTo(PairType<TFirst, TSecond> other)
    {
        int order = First.CompareTo(other.First);
        if (order == 0)
            order = Second.CompareTo(other.Second);

        return order != 0 ? order : Order.CompareTo(other.Order);
    }
}
