/*
 * Describes the crash library's entries, which CrashReporter calls with its State as the first
 * argument.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnSent = delegate* unmanaged<int, UserData, void>;

[HalvicApi]
public unsafe struct CrashReporterApi
{
    public delegate* unmanaged<ModuleState, long, void> halvic_crash_analytics_init_crash_data;
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, void> halvic_crash_analytics_add_crash_data_version;
    public delegate* unmanaged<
        ModuleState,
        CrashInfoIdentifier,
        Utf8Text,
        void> halvic_crash_analytics_add_crash_data_info;
    public delegate* unmanaged<ModuleState, Utf8Text, void> halvic_crash_analytics_add_crash_data_log_message;
    public delegate* unmanaged<ModuleState, Utf8Text, void> halvic_crash_analytics_add_crash_data_load_address;
    /// <summary>
    /// This entry and the last one are nint, so they hold a pointer-sized place without a
    /// signature. Giving them a function pointer type would not move the others.
    /// </summary>
    public nint halvic_crash_analytics_add_crash_data_update_ab_test;
    public delegate* unmanaged<ModuleState, OnSent, UserData, void> halvic_crash_analytics_send_crash_data;
    public nint halvic_crash_analytics_did_last_session_crash;
}
