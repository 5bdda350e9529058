using System.Runtime.InteropServices;

namespace Orvel.Halvic;

/// <summary>Copies what a native pointer points to; a null pointer gives nothing.</summary>
public static class IntPtrExtensions
{
    public static string? AsString(this nint ptr) => Marshal.PtrToStringUTF8(ptr);

    public static T? AsStruct<T>(this nint ptr)
        where T : unmanaged => ptr == 0 ? null : MemoryTransfer.Read<T>(ptr);
}
