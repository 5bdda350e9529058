namespace Vasklo.Collections;

/// <summary>A run of places in an <see cref="OrderedPairs{TFirst, TSecond}"/>, good until that next changes.</summary>
public readonly record struct PairRange(int Start, int End, int Cookie)
{
    public int Length => End - Start;

    public Iterator GetEnumerator() => new(this);

    public override string ToString() => $"(Range {Start}-{End})";

    /// <summary>Steps through a range, and rests on its last place at the end.</summary>
    public struct Iterator(PairRange range)
    {
        private int index = range.Start - 1;

        public readonly RangeIndex Current => new(index, range.Cookie);

        public bool MoveNext()
        {
            if (index + 1 >= range.End)
                return false;

            index++;
            return true;
        }
    }
}
