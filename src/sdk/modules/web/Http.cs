namespace Orvel.Halvic.Modules;

using unsafe Listener = delegate* unmanaged<long, UserData, HttpEventType, HttpStatusCode, Utf8Text, void>;
using unsafe OnProgress = delegate* unmanaged<long, UserData, nint, ulong, nint, void>;
using unsafe OnResponse = delegate* unmanaged<long, UserData, HttpConnectionStatus, nint, void>;

/// <summary>HTTP transport for the other modules.</summary>
public sealed class Http(Logger? logger, TaskQueue? taskQueue, HttpConfig config)
    : NativeModule<HttpApi>(logger, taskQueue, config.ByValue());

[HalvicApi]
public unsafe struct HttpApi
{
    public delegate* unmanaged<
        ModuleState,
        nint,
        UserData,
        nint,
        ulong,
        OnResponse,
        OnProgress,
        TaskQueueHandlerType,
        long,
        BlittableBoolean> send;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> cancel;
    public delegate* unmanaged<ModuleState, Listener, UserData, long> subscribe;
    public delegate* unmanaged<ModuleState, long, BlittableBoolean> unsubscribe;
}

/// <summary>How many threads HTTP may use; 0 leaves it to the module.</summary>
public sealed record HttpConfig(uint NumThreadsOnAndroid) : MarshalledRecord<Marshaling_C_API_HttpConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_HttpConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { numThreadsOnAndroid = NumThreadsOnAndroid };
}

public struct Marshaling_C_API_HttpConfig
{
    public uint numThreadsOnAndroid;
}

/// <summary>The HTTP module's defaults and markers.</summary>
public static class HttpConstants
{
    public const long HALVIC_HTTP_DATA_SIZE_MISSING = -1;
    public const long HALVIC_LISTENER_ID_INVALID = -1;

    public static readonly HttpConfig HttpDefaultConfig = new(NumThreadsOnAndroid: 0);
}

/// <summary>Whether more of a response may follow.</summary>
public enum HttpConnectionStatus
{
    HALVIC_HTTP_CONNECTION_OPEN = 0,
    HALVIC_HTTP_CONNECTION_CLOSED = 1,
    HALVIC_HTTP_CONNECTION_UNKNOWN = 2,
}

/// <summary>What a listener is told about a request.</summary>
public enum HttpEventType
{
    EVENT_TYPE_INITIATED = 0,
    EVENT_TYPE_LOCALLY_REJECTED = 1,
    EVENT_TYPE_LOCALLY_CANCELLED = 2,
    EVENT_TYPE_RESPONSE_SUCCESS = 3,
    EVENT_TYPE_RESPONSE_FAILED = 4,
    EVENT_TYPE_RESPONSE_TIMEOUT = 5,
}
