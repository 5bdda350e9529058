using System.Collections.Concurrent;
using System.Reflection.Emit;
using System.Runtime.InteropServices;

namespace Orvel.Halvic;

/// <summary>Calls the instantiate and free entry points of the SDK's libraries, each looked up at its first call.</summary>
public static unsafe class NativeHalvic
{
    private static readonly ConcurrentDictionary<string, nint> entryPoints = new();

    /// <summary>By signature, and kept for good: once one has been collected, later calls can pass wrong arguments.</summary>
    private static readonly ConcurrentDictionary<string, DynamicMethod> callers = new();

    /// <summary>Where entry points come from; without one, the shared libraries of the machine.</summary>
    public static INativeResolver? Resolver
    {
        get;
        set
        {
            field = value;
            entryPoints.Clear();
        }
    }

    /// <summary>Returns the address of the new module record, or 0. Texts and records live only for the call.</summary>
    internal static nint Instantiate(ModuleLayout module, object?[] arguments)
    {
        using var allocator = new MultiLevelStructAllocator();
        object[] native = [.. arguments.Select(argument => ToNative(argument, allocator))];
        return Call(Find(module.Library, module.InstantiateEntry), native);
    }

    internal static void Free(ModuleLayout module, nint instance) =>
        ((delegate* unmanaged<nint, void>)Find(module.Library, module.FreeEntry))(instance);

    private static nint Find(string library, string entryPoint) =>
        entryPoints.GetOrAdd(
            entryPoint,
            name => Resolver?.Resolve(library, name) ?? NativeLibrary.GetExport(NativeLibrary.Load(library), name)
        );

    private static object ToNative(object? argument, MultiLevelStructAllocator allocator) =>
        argument switch
        {
            null => nint.Zero,
            HalvicModule dependency => dependency.NativeInstancePtr,
            string text => allocator.StringToPtr(text),
            RecordArgument record => record(allocator),
            _ => argument,
        };

    private static nint Call(nint function, object[] arguments)
    {
        var types = Type.GetTypeArray(arguments);
        var caller = callers.GetOrAdd(string.Join(',', types.AsEnumerable()), _ => EmitCaller(types));
        return (nint)caller.Invoke(null, [.. arguments, function])!;
    }

    /// <summary>Hardly two entry points have the same signature, so the call is made to measure.</summary>
    private static DynamicMethod EmitCaller(Type[] types)
    {
        var caller = new DynamicMethod(
            nameof(Instantiate),
            typeof(nint),
            [.. types, typeof(nint)],
            typeof(NativeHalvic)
        );
        var code = caller.GetILGenerator();
        for (short i = 0; i <= types.Length; i++)
            code.Emit(OpCodes.Ldarg, i);

        code.EmitCalli(OpCodes.Calli, CallingConvention.Cdecl, typeof(nint), types);
        code.Emit(OpCodes.Ret);
        return caller;
    }
}
