using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Orvel.Halvic;

namespace Pellum.SdkLocal;

/// <summary>Any module that has nothing to do on this machine: it is made, offers a table that does nothing, and is freed.</summary>
internal sealed class IdleModule : LocalModule
{
    /// <summary>Holds the delegates for as long as their addresses may be called.</summary>
    private static readonly ConcurrentDictionary<string, Instantiate> entries = new();

    /// <summary>The arguments are of no use here, and the C convention lets a function leave them unread.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint Instantiate();

    public static nint InstantiateEntry(ModuleLayout layout)
    {
        nint Create() => ModuleRecords.Guard(() => ModuleRecords.Add(layout, new IdleModule(), functions: []));
        return Marshal.GetFunctionPointerForDelegate(entries.GetOrAdd(layout.Name, Create));
    }
}
