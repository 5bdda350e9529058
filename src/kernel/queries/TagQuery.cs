namespace Vasklo;

/// <summary>Says which binding tags a lookup accepts.</summary>
public interface ITagQuery
{
    bool Allows(int bindingTag);
}

/// <summary>Accepts any of several tags, or of several groups of tags when the mask keeps only the group.</summary>
public readonly struct TagQuery(int mask, params int[] tags) : ITagQuery
{
    private readonly int mask = mask;
    private readonly int[] tags = tags;

    /// <summary>The mask that compares whole tags.</summary>
    public const int Exact = -1;

    public int Mask => mask;

    public int Length => tags.Length;

    public int this[int index] => tags[index];

    /// <summary>Whether both are the very same query, and not merely equal.</summary>
    public bool IsSameAs(in TagQuery other) => mask == other.mask && ReferenceEquals(tags, other.tags);

    public bool Allows(int bindingTag)
    {
        // A handful of tags at most: a plain loop beats a vectorised search.
        int masked = bindingTag & mask;
        foreach (int tag in tags)
        {
            if (tag == masked)
                return true;
        }

        return false;
    }
}

/// <summary>Accepts one tag or one group of tags. The default value accepts all.</summary>
internal readonly struct MaskedTag(int tag, int mask) : ITagQuery
{
    public bool Allows(int bindingTag) => (bindingTag & mask) == tag;
}
