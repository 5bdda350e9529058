/*
 * Keeps one user id and passes each new value to the listeners that native callers have
 * subscribed. Set goes through the CoreUserId property, which stores the value and then runs the
 * listeners within the same call.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>Holds the core user id and tells its subscribers of a change.</summary>
internal sealed unsafe class LocalCuidProvider : LocalModule<LocalCuidProvider, CuidProviderApi>
{
    private readonly Subscribers<long> subscribers = new();

    public long CoreUserId
    {
        get;
        set
        {
            // Setting the present id again tells nobody; that includes a first set to 0, as the
            // field starts at 0.
            if (field == value)
                return;

            // Stored before the listeners run, so one that reads the id gets the new value.
            field = value;
            subscribers.Notify(value);
        }
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(nint logger) =>
        Create(
            () => new(),
            new()
            {
                subscribe = &Subscribe,
                unsubscribe = &Unsubscribe,
                get = &Get,
                set = &Set,
            }
        );

    /// <summary>
    /// A new listener is not told the present id; a caller that needs it must use Get.
    /// </summary>
    [UnmanagedCallersOnly]
    private static ulong Subscribe(ModuleState state, delegate* unmanaged<long, nint, void> onChanged, nint userData) =>
        Call(state, self => self.subscribers.Add(id => onChanged(id, userData)));

    [UnmanagedCallersOnly]
    private static void Unsubscribe(ModuleState state, ulong handle) =>
        Call(state, self => self.subscribers.Remove(handle));

    [UnmanagedCallersOnly]
    private static long Get(ModuleState state) => Call(state, self => self.CoreUserId);

    [UnmanagedCallersOnly]
    private static void Set(ModuleState state, long coreUserId) => Call(state, self => self.CoreUserId = coreUserId);
}
