/*
 * Builds a crash report inside the native library and sends it. InitCrashData starts the report,
 * the AddCrashData methods fill it, and SendCrashData ends the sequence; the report's content
 * lives behind State, not in this class. The Add methods share one pattern: they turn their text
 * into native memory that lasts just for the call. Sending is the step with a callback, which goes
 * out through Listen and returns through Deliver.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ICrashReporter"/>
public sealed unsafe class CrashReporter(
    Logger logger,
    Breadcrumb breadcrumb,
    Assert assert,
    DeviceInfo deviceInfo,
    JsonRpc jsonRpc,
    SignInSourceProvider signInSourceProvider,
    CuidProvider cuidProvider,
    TrackingIdProvider trackingIdProvider,
    RootDirProvider rootDirProvider,
    FileSystem fileSystem,
    AbTest abTest,
    UrlProvider urlProvider
)
    : NativeModule<CrashReporterApi>(
        Required(
            logger,
            breadcrumb,
            assert,
            deviceInfo,
            jsonRpc,
            signInSourceProvider,
            cuidProvider,
            trackingIdProvider,
            rootDirProvider,
            fileSystem,
            abTest,
            urlProvider
        )
    ),
        ICrashReporter
{
    /// <summary>
    /// SendCrashData and SendCrashDataCallback must use the same id. One is enough, as this module
    /// has a single kind of callback.
    /// </summary>
    private const int ResponseId = 0;

    public void InitCrashData(long timeStamp) => Api.halvic_crash_analytics_init_crash_data(State, timeStamp);

    public void AddCrashDataVersion(string? component, string? version)
    {
        // Both texts share one allocator, which is disposed when the method returns, after the
        // native call. Nulls are not filtered out here but go to StringToPtr.
        using var memory = new MultiLevelStructAllocator();
        Api.halvic_crash_analytics_add_crash_data_version(
            State,
            memory.StringToPtr(component),
            memory.StringToPtr(version)
        );
    }

    public void AddCrashDataInfo(CrashInfoIdentifier identifier, string? value)
    {
        using var memory = new MultiLevelStructAllocator();
        Api.halvic_crash_analytics_add_crash_data_info(State, identifier, memory.StringToPtr(value));
    }

    public void AddCrashDataLogMessage(string? message)
    {
        using var memory = new MultiLevelStructAllocator();
        Api.halvic_crash_analytics_add_crash_data_log_message(State, memory.StringToPtr(message));
    }

    public void AddCrashDataLoadAddress(string? loadAddress)
    {
        using var memory = new MultiLevelStructAllocator();
        Api.halvic_crash_analytics_add_crash_data_load_address(State, memory.StringToPtr(loadAddress));
    }

    public void SendCrashData(CrashReporterCallback callback, out NativeAllocationsHandler nativeAllocationsHandler)
    {
        // No dispatcher is passed, and the method offers no parameter for one, unlike the requests
        // in Catalog.
        var userData = Listen(
            out nativeAllocationsHandler,
            dispatcher: null,
            (ResponseId, values => callback((bool)values[0]!))
        );
        Api.halvic_crash_analytics_send_crash_data(State, &SendCrashDataCallback, userData);
    }

    /// <summary>
    /// The result arrives as an int because a method called from native code cannot take a bool.
    /// Zero becomes false and anything else, such as 1 or -1, becomes true, boxed as the bool that
    /// the lambda in SendCrashData unboxes.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void SendCrashDataCallback(int result, UserData userData) =>
        Deliver(userData, ResponseId, () => [result != 0]);
}
