using System.Runtime.InteropServices;

namespace Pellum.Desktop;

/// <summary>
/// A driver that draws in software splits each frame among as many threads as the machine has cores, and keeps them
/// all busy drawing a street that nobody touches. A couple of threads draw it nearly as fast once the picture is sized
/// for the machine, and leave the rest of the computer alone. Only that driver reads the variable, so a graphics chip
/// draws as before; a player who sets it keeps their own number.
/// </summary>
/// <remarks>
/// The driver reads the C library's environment when the window's context is made, which the runtime's own copy of the
/// environment does not reach on Unix.
/// </remarks>
internal static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const int Most = 2;

    /// <summary>Half the cores, for the game's own threads and the rest of the machine, but no more than <see cref="Most"/>.</summary>
    public static int For(int processors) => Math.Clamp(processors / 2, 1, Most);

    /// <summary>Call before the window's context is made.</summary>
    public static void Bound()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetVariable(Variable, For(Environment.ProcessorCount).ToString(), overwrite: 0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the driver takes every core, as it would anyway.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
