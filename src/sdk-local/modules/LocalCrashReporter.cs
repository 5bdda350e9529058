/*
 * Gathers one crash report at a time from native calls and writes it as a JSON file. Begin starts
 * a report, the Add functions fill it, and SendReport leads to Send, which posts the storing to
 * the task queue. Store writes the file and then removes the oldest ones beyond the limit. The
 * callback gets 1 for a stored report and 0 otherwise.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>Assembles crash reports and "sends" them to an outbox folder, which keeps the newest.</summary>
internal sealed unsafe class LocalCrashReporter(LocalTaskQueue queue, string outbox)
    : LocalModule<LocalCrashReporter, CrashReporterApi>
{
    internal const int OutboxSize = 20;

    /// <summary>
    /// Never null, so the Add functions also work without a Begin; such a report has the time 0.
    /// </summary>
    private Report report = new(TimeStamp: 0);

    private void Send(delegate* unmanaged<int, nint, void> onSent, nint userData)
    {
        // Taken out before posting, so that data added afterwards goes into the next report and
        // not into the one being written.
        var finished = report;
        report = new(TimeStamp: 0);
        // When offline, Store does not run: the answer is 0 and the report is not kept.
        queue.Post(this, () => onSent(!LocalSettings.Load().Offline && Store(finished) ? 1 : 0, userData));
    }

    private bool Store(Report finished)
    {
        // Padded, so that the names sort by time.
        var name = FormattableString.Invariant($"{finished.TimeStamp:D19}-{Guid.NewGuid():N}.json");
        // The greatest long has 19 digits, so a time of 5 is written as 18 zeros and a 5. The Guid
        // keeps reports of the same time apart.
        if (!StoredDocument.Write(Path.Combine(outbox, name), finished))
            return false;

        // The paths share a folder, so the names decide their order, oldest first. With 23 files,
        // SkipLast leaves the first 3 to delete. A file error here does not change the answer, as
        // the new report is already written.
        StoredDocument.Attempt(
            outbox,
            () =>
                Directory
                    .GetFiles(outbox, "*.json")
                    .Order(StringComparer.Ordinal)
                    .SkipLast(OutboxSize)
                    .ToList()
                    .ForEach(File.Delete)
        );
        return true;
    }

    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint breadcrumb,
        nint assert,
        nint deviceInfo,
        nint jsonRpc,
        nint signInSourceProvider,
        nint cuidProvider,
        nint trackingIdProvider,
        nint rootDirProvider,
        nint fileSystem,
        nint abTest,
        nint urlProvider
    ) =>
        Create(
            () =>
                new(
                    LocalJsonRpc.At(jsonRpc).Queue,
                    LocalRootDirProvider.At(rootDirProvider).InNonSynced("crash-outbox")
                ),
            new()
            {
                halvic_crash_analytics_init_crash_data = &Begin,
                halvic_crash_analytics_add_crash_data_version = &AddVersion,
                halvic_crash_analytics_add_crash_data_info = &AddInfo,
                halvic_crash_analytics_add_crash_data_log_message = &AddLogMessage,
                halvic_crash_analytics_add_crash_data_load_address = &AddLoadAddress,
                halvic_crash_analytics_send_crash_data = &SendReport,
            }
        );

    /// <summary>
    /// Drops whatever an unsent report had gathered.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Begin(ModuleState state, long timeStamp) => Call(state, self => self.report = new(timeStamp));

    [UnmanagedCallersOnly]
    private static void AddVersion(ModuleState state, nint component, nint version) =>
        Call(state, self => self.report.Versions[component.AsString() ?? ""] = version.AsString());

    [UnmanagedCallersOnly]
    private static void AddInfo(ModuleState state, CrashInfoIdentifier identifier, nint value) =>
        Call(state, self => self.report.Info[identifier] = value.AsString());

    [UnmanagedCallersOnly]
    private static void AddLogMessage(ModuleState state, nint message) =>
        Call(state, self => self.report.Log.Add(message.AsString()));

    [UnmanagedCallersOnly]
    private static void AddLoadAddress(ModuleState state, nint address) =>
        Call(state, self => self.report.LoadAddresses.Add(address.AsString()));

    [UnmanagedCallersOnly]
    private static void SendReport(ModuleState state, delegate* unmanaged<int, nint, void> onSent, nint userData) =>
        Call(state, self => self.Send(onSent, userData));

    private sealed record Report(long TimeStamp)
    {
        /// <summary>
        /// A later value for the same component replaces the earlier one, whereas the two lists
        /// below keep repeated entries in order of arrival.
        /// </summary>
        public Dictionary<string, string?> Versions { get; } = [];
        public Dictionary<CrashInfoIdentifier, string?> Info { get; } = [];
        public List<string?> LoadAddresses { get; } = [];
        public List<string?> Log { get; } = [];
    }
}
