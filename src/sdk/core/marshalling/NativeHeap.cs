using System.Runtime.InteropServices;
using System.Threading;

namespace Orvel.Halvic;

/// <summary>Hands out the native blocks of both sides of the SDK boundary, and counts them so that a leak shows.</summary>
public static unsafe class NativeHeap
{
    private static int liveBlocks;

    public static int LiveBlocks => liveBlocks;

    /// <summary>A block of zeros.</summary>
    public static nint Allocate(int size)
    {
        var block = (nint)NativeMemory.AllocZeroed((nuint)size);
        Interlocked.Increment(ref liveBlocks);
        return block;
    }

    public static void Free(nint block)
    {
        if (block == 0)
            return;

        NativeMemory.Free((void*)block);
        Interlocked.Decrement(ref liveBlocks);
    }
}
