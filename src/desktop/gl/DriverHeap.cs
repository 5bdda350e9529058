using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// A driver that draws in software keeps its textures in the process's own heap. Once a large block has been freed,
/// glibc's allocator serves the next ones from that heap as well, and what a dropped texture leaves there is seldom
/// given back: the process grows with every picture that comes and goes. A fixed threshold keeps each large block in a
/// mapping of its own, which returns to the system when it is freed.
/// </summary>
/// <remarks>
/// A fixed threshold also fixes the point at which the heap's free top goes back to the system, at a size that the
/// driver's own bookkeeping fills and frees again in every frame. The heap would shrink and grow each frame, and fault
/// in its pages anew each time, so up to <see cref="KeptFreeTop"/> bytes of free top are kept.
/// </remarks>
internal static partial class DriverHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;
    private const int KeptFreeTop = 16 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(MmapThreshold, LargeBlock);
            SetOption(TrimThreshold, KeptFreeTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
