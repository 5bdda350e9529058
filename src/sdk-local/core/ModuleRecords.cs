using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Pellum.Engine;

namespace Pellum.SdkLocal;

/// <summary>The native records of the live modules, and the object behind each. A module's state is its record's address.</summary>
internal static unsafe class ModuleRecords
{
    private static readonly ConcurrentDictionary<nint, LocalModule> live = new();

    public static nint FreeEntry => (nint)(delegate* unmanaged<nint, void>)&Free;

    /// <summary>Returns the address of a new record. Slots that <paramref name="functions"/> leaves empty do nothing.</summary>
    public static nint Add(ModuleLayout layout, LocalModule module, nint[] functions)
    {
        var record = NativeHeap.Allocate(layout.Size);
        MemoryTransfer.Write(new ModuleState { impl = record }, record + layout.StateOffset);

        var table = new Span<nint>((void*)(record + layout.TableOffset), layout.Slots.Count);
        functions.CopyTo(table);
        table.Replace(0, (nint)(delegate* unmanaged<nint>)&DoNothing);

        live[record] = module;
        return record;
    }

    public static T Get<T>(nint record)
        where T : LocalModule =>
        live.GetValueOrDefault(record) as T
        ?? throw new InvalidOperationException(
            $"A {typeof(T).Name} is needed, but it was never made or has been freed."
        );

    /// <summary>Runs the body of an unmanaged function, which an exception must never leave. A failed one returns zeros.</summary>
    public static T? Guard<T>(Func<T> body) => Guard(body, static body => body());

    /// <summary>The same with no closure, for calls that are made in every frame.</summary>
    public static T? Guard<TState, T>(TState state, Func<TState, T> body)
    {
        try
        {
            return body(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }

    [UnmanagedCallersOnly]
    private static void Free(nint record)
    {
        if (!live.TryRemove(record, out var module))
            return;

        module.IsFreed = true;
        NativeHeap.Free(record);
    }

    // In the C convention the caller clears the arguments away, so one function can stand in for any signature.
    [UnmanagedCallersOnly]
    private static nint DoNothing() => 0;
}
