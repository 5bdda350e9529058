namespace Orvel.Halvic.Modules;

using unsafe OnTask = delegate* unmanaged<long, UserData, void>;

[HalvicApi]
public unsafe struct TaskQueueApi
{
    public delegate* unmanaged<ModuleState, TaskQueueHandlerType, nint> create_task_handler_instance;
    public delegate* unmanaged<ModuleState, nint, void> close_task_handler_instance;
    public delegate* unmanaged<ModuleState, void> process_tasks;
    public delegate* unmanaged<ModuleState, nint, Utf8Text, OnTask, OnTask, UserData, long> add_task;
    public delegate* unmanaged<ModuleState, nint, long, BlittableBoolean> cancel_task;
}

/// <summary>Whether queued work runs on the game's thread or behind it.</summary>
public enum TaskQueueHandlerType
{
    HALVIC_TASK_QUEUE_GAME_HANDLER = 0,
    HALVIC_TASK_QUEUE_BACKGROUND_HANDLER = 1,
}
