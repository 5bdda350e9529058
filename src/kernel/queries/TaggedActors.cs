using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// The actors of a tag or a group, by tag and then by age. Adding any actor makes it stale, so a loop that adds actors
/// must walk a copy.
/// </summary>
public struct TaggedActors
{
    private readonly OrderedPairs<int, ActorId> index;
    private readonly PairRange range;
    private PairRange.Iterator iterator;

    internal TaggedActors(OrderedPairs<int, ActorId> index, PairRange range)
    {
        this.index = index;
        this.range = range;
        iterator = range.GetEnumerator();
    }

    public readonly int Count => range.Length;

    public readonly ActorId Current => index.GetData(iterator.Current).Second;

    public readonly TaggedActors GetEnumerator() => new(index, range);

    public bool MoveNext() => iterator.MoveNext();

    /// <summary>Copies the actors and returns the part of <paramref name="destination"/> that holds them.</summary>
    public readonly Span<ActorId> CopyTo(Span<ActorId> destination)
    {
        int count = 0;
        foreach (ActorId actor in this)
            destination[count++] = actor;

        return destination[..count];
    }
}
