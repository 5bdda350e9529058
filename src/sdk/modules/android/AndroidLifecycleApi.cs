namespace Orvel.Halvic.Modules;

using unsafe OnActivityResult = delegate* unmanaged<int, int, nint, UserData, void>;
using unsafe OnEvent = delegate* unmanaged<UserData, void>;
using unsafe OnIntent = delegate* unmanaged<nint, UserData, void>;

[HalvicApi]
public unsafe struct AndroidLifecycleApi
{
    public delegate* unmanaged<
        ModuleState,
        OnActivityResult,
        AndroidLifecycleThread,
        UserData,
        int> subscribe_on_activity_result;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_activity_result;
    public delegate* unmanaged<ModuleState, OnIntent, AndroidLifecycleThread, UserData, int> subscribe_on_new_intent;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_new_intent;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_start;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_start;
    public delegate* unmanaged<ModuleState, OnIntent, AndroidLifecycleThread, UserData, int> subscribe_on_create;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_create;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_destroy;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_destroy;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_stop;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_stop;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_restart;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_restart;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_resume;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_resume;
    public delegate* unmanaged<ModuleState, OnEvent, AndroidLifecycleThread, UserData, int> subscribe_on_pause;
    public delegate* unmanaged<ModuleState, int, void> unsubscribe_on_pause;
    public delegate* unmanaged<ModuleState, void> flush_cached_events;
}

/// <summary>The thread on which a subscriber hears of activity events.</summary>
public enum AndroidLifecycleThread
{
    HALVIC_ANDROID_LIFECYCLE_ON_ANDROID_THREAD = 0,
    HALVIC_ANDROID_LIFECYCLE_ON_GAME_THREAD = 1,
}
