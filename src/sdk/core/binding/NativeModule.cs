using System.Runtime.CompilerServices;

namespace Orvel.Halvic;

/// <summary>
/// The pattern of every binding: instantiate the native module, copy its state and function table, route its
/// callbacks, and free it once. A binding adds only its arguments and its operations.
/// </summary>
public abstract class NativeModule<TApi> : HalvicModule
    where TApi : unmanaged
{
    private static readonly ModuleLayout OwnLayout = new(typeof(TApi));

    private readonly ModuleLayout layout;

    /// <param name="arguments">
    /// Those of the instantiate entry point, in its order: modules (an absent one is passed as 0), numbers, texts and
    /// <see cref="RecordArgument"/>s.
    /// </param>
    protected NativeModule(params object?[] arguments)
        : this(OwnLayout, arguments) { }

    protected NativeModule(ModuleLayout layout, object?[] arguments)
    {
        this.layout = layout;
        NativeInstancePtr = NativeHalvic.Instantiate(layout, arguments);
        if (NativeInstancePtr == 0)
            throw new InvalidOperationException($"Unable to instantiate {layout.Title} Module.");

        State = MemoryTransfer.Read<ModuleState>(NativeInstancePtr + layout.StateOffset);
        if (layout.Slots.Count > 0)
            Api = TakeFunctions(NativeInstancePtr + layout.TableOffset);
    }

    protected ModuleState State { get; }
    protected TApi Api { get; }

    /// <summary>Creates the handler of one request or subscription, and returns the user data that names it.</summary>
    protected static UserData Listen(
        out NativeAllocationsHandler handler,
        IThreadDispatcher? dispatcher,
        params ReadOnlySpan<(int Id, ActionMultiParams Callback)> outcomes
    )
    {
        handler = NativeAllocationsManager.CreateHandler();
        foreach (var (id, callback) in outcomes)
            NativeAllocationsManager.RegisterCallback(
                handler,
                id,
                callback,
                dispatcher ?? DirectThreadDispatcher.Instance
            );

        return NativeAllocationsManager.GetAddress(handler);
    }

    /// <summary>
    /// The whole body of a native-callable function. The values are read here and now, while the native data is valid,
    /// and no exception gets back to the native side.
    /// </summary>
    protected static void Deliver(
        UserData userData,
        int callbackId,
        Func<object?[]> readValues,
        [CallerMemberName] string function = ""
    )
    {
        Guarded(() =>
        {
            var handler = NativeAllocationsManager.GetHandler(userData);
            if (NativeAllocationsManager.GetCallback(handler, callbackId) is not { } callback)
                return;

            var values = readValues();
            NativeAllocationsManager
                .GetThreadDispatcher(handler, callbackId)
                ?.Enqueue(() => Guarded(() => callback(values)));
        });

        void Guarded(Action action)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                NativeAllocationsManager.OnCallbackException(exception, $"{OwnLayout.Name}.{function}");
            }
        }
    }

    protected sealed override void ReleaseUnmanagedResources() => NativeHalvic.Free(layout, NativeInstancePtr);

    private TApi TakeFunctions(nint table)
    {
        var functions = MemoryTransfer.ReadArray<nint>(table, layout.Slots.Count);
        var missing = layout
            .Slots.Where((slot, i) => slot.FieldType.IsFunctionPointer && functions[i] == 0)
            .FirstOrDefault();
        if (missing is null)
            return MemoryTransfer.Read<TApi>(table);

        Dispose();
        throw new ArgumentException($"{layout.Library} has no function '{missing.Name}'.");
    }
}
