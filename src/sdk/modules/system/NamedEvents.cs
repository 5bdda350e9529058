namespace Orvel.Halvic.Modules;

/// <summary>Lets modules signal each other by name.</summary>
public sealed class NamedEvents(Logger? logger, Assert? assert, TaskQueue? taskQueue)
    : NativeModule<NamedEventsApi>(logger, assert, taskQueue);

[HalvicApi]
public struct NamedEventsApi
{
    public nint subscribe;
    public nint unsubscribe;
    public nint register_handler;
    public nint unregister_handler;
    public nint execute;
    public nint get_execution_status;
    public nint get_execution_result;
    public nint close_execute_handle;
    public nint reply_event;
    public nint start_async_event_progress;
    public nint complete_async_event;
}
