namespace Vasklo.Collections;

/// <summary>Searches the tag index for a whole group of tags.</summary>
public static class OrderedPairExtensions
{
    /// <summary>Exact for keys that are not negative and a mask that keeps a block of high bits.</summary>
    public static bool FindMaskedRange(
        this OrderedPairs<int, ActorId> pairs,
        int what,
        int mask,
        out PairRange range
    ) => pairs.FindRange(what, new Finder(mask), out range);

    private readonly struct Finder(int mask) : IComparer<PairType<int, ActorId>>
    {
        public int Compare(PairType<int, ActorId> x, PairType<int, ActorId> y) => (x.First & mask) - (y.First & mask);
    }
}
