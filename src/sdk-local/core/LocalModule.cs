using System.Runtime.InteropServices;
using Orvel.Halvic;

namespace Pellum.SdkLocal;

/// <summary>The object behind one module record.</summary>
internal abstract class LocalModule
{
    public bool IsFreed { get; set; }
}

/// <summary>
/// A module that does something. It has an unmanaged function named Instantiate that goes through <see cref="Create"/>,
/// and one for each slot that it fills, which goes through Call.
/// </summary>
internal abstract class LocalModule<TSelf, TApi> : LocalModule
    where TSelf : LocalModule<TSelf, TApi>
    where TApi : unmanaged
{
    /// <summary>The module at the address that a dependent module was given.</summary>
    public static TSelf At(nint record) => ModuleRecords.Get<TSelf>(record);

    protected static nint Create(Func<TSelf> make, TApi table) =>
        ModuleRecords.Guard(() =>
            ModuleRecords.Add(new(typeof(TApi)), make(), [.. MemoryMarshal.Cast<TApi, nint>([table])])
        );

    protected static T? Call<T>(ModuleState state, Func<TSelf, T> function) =>
        ModuleRecords.Guard((state, function), static call => call.function(At(call.state.impl)));

    protected static void Call(ModuleState state, Action<TSelf> function) =>
        ModuleRecords.Guard(
            (state, function),
            static call =>
            {
                call.function(At(call.state.impl));
                return true;
            }
        );
}
