namespace Vasklo.Collections;

/// <summary>A set of bits, all clear at first, in scratch memory that the caller provides.</summary>
public readonly ref struct StackBitArray
{
    private readonly StackArray<long> array;

    public StackBitArray(Span<long> words)
    {
        words.Clear();
        array = new StackArray<long>(words);
    }

    public bool this[int index]
    {
        get => (array[index >> 6] & (1L << index)) != 0;
        set
        {
            ref long word = ref array[index >> 6];
            word = value ? word | (1L << index) : word & ~(1L << index);
        }
    }

    /// <summary>How many words to provide for that many bits.</summary>
    public static int AllocSize(int count) => (count + 64) / 64;
}
