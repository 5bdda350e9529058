namespace Orvel.Halvic.Modules;

/// <summary>Runs the delayed work of the other modules.</summary>
public sealed class Timer(Time? time, Logger? logger, TaskQueue? taskQueue)
    : NativeModule<TimerApi>(time, logger, taskQueue);

[HalvicApi]
public struct TimerApi
{
    public nint schedule_task;
    public nint cancel_task;
}
