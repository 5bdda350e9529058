/*
 * Takes tracking events as JSON text, fills in the values that the game left to the platform, and
 * logs them to a file. TrackEvent leads to Track, which runs Complete and then Append. The user id
 * comes from the LocalCuidProvider at that moment, and the install id from a small file of its
 * own.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvel.Constants.Events;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

using Log = Pellum.Engine.Log;
using Time = Pellum.Engine.Time;

/// <summary>Completes each tracking document and appends it, as one line, to a file that never grows without end.</summary>
internal sealed unsafe class LocalTracking(LocalCuidProvider cuid, LocalRootDirProvider folders)
    : LocalModule<LocalTracking, TrackingApi>
{
    /// <summary>A file of this size becomes the one old file, and a new one is begun.</summary>
    internal const int MaxFileBytes = 1024 * 1024;

    public LocalRootDirProvider Folders => folders;

    /// <summary>
    /// Loaded or made when a document first asks for it, then kept for the life of the module.
    /// </summary>
    private string InstallId => field ??= LoadOrCreateInstallId(folders.InNonSynced("install.json"));

    private static string LoadOrCreateInstallId(string path)
    {
        // The pattern fails both for a missing document and for one without an id, and either
        // leads to a new id.
        if (StoredDocument.Read<Install>(path)?.InstallId is { } stored)
            return stored;

        var id = Guid.NewGuid().ToString();
        StoredDocument.Write(path, new Install(id));
        return id;
    }

    /// <summary>
    /// Text that is not JSON, a document of the wrong shape or a slot name that is not a string
    /// costs only that event, with a warning.
    /// </summary>
    private void Track(string document)
    {
        try
        {
            Append(Complete(document) + "\n");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"A tracking event was dropped: {exception.Message}");
        }
    }

    private string Complete(string text)
    {
        if (
            JsonNode.Parse(text) is not JsonObject document
            || document["params"] is not JsonArray values
            || document["fill"] is not JsonArray fill
        )
            throw new JsonException("It is no tracking document.");

        // The two arrays run in parallel: if fill[0] names the install id slot, params[0] is
        // replaced by that id. The shorter array sets the end, so a surplus in either is left
        // alone.
        for (var slot = 0; slot < Math.Min(values.Count, fill.Count); slot++)
        {
            if (ValueFor((string?)fill[slot]) is { } value)
                values[slot] = value;
        }
        return document.ToJsonString();
    }

    /// <summary>
    /// Null means that the slot is not the platform's to fill, and the game's own value stays.
    /// </summary>
    private JsonValue? ValueFor(string? slotName) =>
        slotName == FillSlot.CoreUserId.Name ? JsonValue.Create(cuid.CoreUserId)
        : slotName == FillSlot.InstallId.Name ? JsonValue.Create(InstallId)
        : slotName == FillSlot.TimeSeconds.Name ? JsonValue.Create(Time.Clock.GetUtcNow().ToUnixTimeSeconds())
        : null;

    private void Append(string line)
    {
        var file = new FileInfo(folders.InNonSynced("tracking.jsonl"));
        StoredDocument.Attempt(
            file.FullName,
            () =>
            {
                // Exists is tested first because Length throws for a missing file. At 1,048,000
                // bytes, a line of 600 would make 1,048,600, above the limit of 1,048,576, so the
                // file is moved and the line begins a new one. The move overwrites the previous
                // old file, which leaves two at most.
                if (file.Exists && file.Length + line.Length > MaxFileBytes)
                {
                    var old = folders.InNonSynced("tracking.old.jsonl");
                    Pellum.Engine.DamagedFiles.ClearTheWay(old);
                    File.Move(file.FullName, old, overwrite: true);
                }

                Pellum.Engine.SafeFile.AppendText(file.FullName, line);
            }
        );
    }

    /// <summary>
    /// One function serves both the plain and the blocking entry, as the append is done before it
    /// returns.
    /// </summary>
    [UnmanagedCallersOnly]
    private static nint Instantiate(
        nint assert,
        nint cuidProvider,
        nint logger,
        nint signInSourceProvider,
        nint trackingIdProvider,
        nint time,
        nint taskQueue,
        nint timer,
        nint http,
        nint orvelHttpHeaders,
        nint jsonRpc,
        nint sessionKeyProvider,
        nint urlProvider,
        nint rootDirProvider,
        nint fileSystem,
        int appId
    ) =>
        Create(
            () => new(LocalCuidProvider.At(cuidProvider), LocalRootDirProvider.At(rootDirProvider)),
            new() { track_event = &TrackEvent, blocking_track_event = &TrackEvent }
        );

    [UnmanagedCallersOnly]
    private static void TrackEvent(ModuleState state, nint data) =>
        Call(state, self => self.Track(data.AsString() ?? ""));

    private sealed record Install(string? InstallId);
}
