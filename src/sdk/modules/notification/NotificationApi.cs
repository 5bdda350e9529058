/*
 * Lists the native notification entry points, of which Notification calls the scheduling and
 * cancelling ones.
 */
namespace Orvel.Halvic.Modules;

[HalvicApi(Android = true)]
public unsafe struct NotificationApi
{
    public delegate* unmanaged<ModuleState, BlittableBoolean, void> enable_notifications;
    /// <summary>
    /// The four texts share one type, so a swapped title and body would still compile.
    /// </summary>
    public delegate* unmanaged<
        ModuleState,
        int,
        Utf8Text,
        Utf8Text,
        Utf8Text,
        Utf8Text,
        void> schedule_local_notification;
    public delegate* unmanaged<ModuleState, void> cancel_all_notifications;
    public delegate* unmanaged<ModuleState, BlittableBoolean> is_push_available;
    public delegate* unmanaged<ModuleState, BlittableBoolean> is_push_enabled;
}
