/*
 * Records the notifications that the game schedules in a list that is saved as JSON. The list is
 * read once, when the module is made, so entries from earlier runs are still in it. Schedule adds
 * one entry, CancelAll removes them all, and either change writes the whole list again.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;
using Pellum.App;

namespace Pellum.SdkLocal;

using Time = Pellum.Engine.Time;

/// <summary>Keeps the list of pending notifications. A closed desktop game has no way to show them.</summary>
internal sealed unsafe class LocalNotification(string path) : LocalModule<LocalNotification, NotificationApi>
{
    /// <summary>
    /// A file that gives no list starts an empty one.
    /// </summary>
    private readonly List<PendingNotification> pending = StoredDocument.Read<List<PendingNotification>>(path) ?? [];

    /// <summary>
    /// Entries are kept in the order of the calls, not of their due times, and equal ones are not
    /// merged.
    /// </summary>
    private void Add(PendingNotification notification)
    {
        pending.Add(notification);
        StoredDocument.Write(path, pending);
    }

    private void Clear()
    {
        // With nothing to remove, the file is left untouched.
        if (pending.Count == 0)
            return;

        pending.Clear();
        StoredDocument.Write(path, pending);
    }

    /// <summary>
    /// No folder provider is among the arguments, so the path comes from the tracking module's
    /// folders, and that module has to exist first.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint logger,
        nint assert,
        nint time,
        nint tracking,
        nint jsonRpc,
        nint signInSourceProvider,
        nint cuidProvider,
        nint trackingIdProvider,
        nint deviceInfo,
        nint namedEvents,
        nint androidActivityProvider,
        nint androidLifecycle,
        nint privacyAgeCompliance,
        nint serverUrl
    ) =>
        Create(
            () => new(LocalTracking.At(tracking).Folders.InNonSynced("notifications.json")),
            new() { schedule_local_notification = &Schedule, cancel_all_notifications = &CancelAll }
        );

    /// <summary>
    /// The delay is turned into a point in time, because a count of seconds would mean nothing when
    /// the list is read in a later run.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Schedule(
        ModuleState state,
        int seconds,
        nint title,
        nint body,
        nint trackingType,
        nint titleKey
    ) =>
        Call(
            state,
            self =>
                self.Add(
                    new(
                        new DateTimeOffset(Dates.After(Time.Clock.GetUtcNow().UtcDateTime, seconds)),
                        title.AsString(),
                        body.AsString(),
                        trackingType.AsString(),
                        titleKey.AsString()
                    )
                )
        );

    [UnmanagedCallersOnly]
    private static void CancelAll(ModuleState state) => Call(state, self => self.Clear());
}

/// <summary>One entry of the pending list.</summary>
public sealed record PendingNotification(
    DateTimeOffset Due,
    string? Title,
    string? Body,
    string? TrackingType,
    string? TitleKey
);
