using System.Diagnostics.CodeAnalysis;

namespace Orvel.Halvic;

/// <summary>Passes start, focus and frames on to those modules that are there to hear them.</summary>
public sealed class HalvicLifecycle(
    string appVersion,
    ITaskQueue? taskQueue,
    ILifecycleTracking? lifecycleTracking,
    IAndroidLifecycle? androidLifecycle
) : IHalvicLifecycle
{
    public static bool IsModuleUsable([NotNullWhen(true)] IHalvicModule? module) =>
        module is { IsNativeInstanceAvailable: true };

    public void OnAppStart()
    {
        androidLifecycle?.FlushCachedEvents();
        if (!IsModuleUsable(lifecycleTracking))
            return;

        AppClientModuleVersion? noVersions = new("", "");
        lifecycleTracking.OnAppStart(appVersion, referrer: "", channelId: "", ref noVersions, appClientModuleCount: 0);
    }

    public void OnAppFocus(bool hasFocus)
    {
        if (hasFocus && IsModuleUsable(lifecycleTracking))
            lifecycleTracking.OnAppGotFocus();
    }

    public void Update()
    {
        if (IsModuleUsable(taskQueue))
            taskQueue.ProcessTasks();
    }
}
