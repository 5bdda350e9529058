namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ITaskQueue"/>
public sealed unsafe class TaskQueue(Logger? logger, Assert? assert, Time? time, TaskQueueConfig config)
    : NativeModule<TaskQueueApi>(logger, assert, time, config.ByValue()),
        ITaskQueue
{
    public void ProcessTasks() => Api.process_tasks(State);
}
