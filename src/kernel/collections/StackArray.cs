using System.Runtime.CompilerServices;

namespace Vasklo.Collections;

/// <summary>A checked view over scratch memory that the caller provides.</summary>
public readonly ref struct StackArray<T>(Span<T> data)
{
    private readonly Span<T> data = data;

    public int MemSize => Unsafe.SizeOf<T>() * data.Length;

    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)data.Length)
                throw new StackArrayIndexOutOfRangeException();

            return ref data[index];
        }
    }
}
