/*
 * Keeps the rows on screen in step with the log manager's entries. OnLateUpdate compares counts,
 * adds rows for the new entries, drops the oldest beyond mostLines and scrolls; a cleared log
 * resets it all.
 */
using Pellum.App.ConsoleLog;

namespace Pellum.Tools;

/// <summary>Shows the newest entries of the console's log, and scrolls to each as it comes.</summary>
public sealed class LogView(ScrollView list, int mostLines) : Component
{
    private readonly Queue<DeviceLogUI> lines = new();
    private readonly LogManager log = CMD.Instance.LogManager;
    private int shownEntries;

    protected override void OnCreate() => log.LogClearedEvent += Clear;

    protected override void OnDestroy() => log.LogClearedEvent -= Clear;

    protected override void OnLateUpdate()
    {
        if (shownEntries == log.Entries.Count)
            return;

        // Skips entries that would be dropped at once: with 500 entries, none shown and a limit of
        // 100, it starts at 400.
        for (var i = Math.Max(shownEntries, log.Entries.Count - mostLines); i < log.Entries.Count; i++)
            lines.Enqueue(DeviceLogUI.AddTo(list.Content, log.Entries[i]));
        shownEntries = log.Entries.Count;
        while (lines.Count > mostLines)
            lines.Dequeue().Hidden().SceneObject.Destroy();
        list.LayOutNow();
        list.VerticalPosition = 0f;
    }

    private void Clear()
    {
        list.Content.RemoveRows();
        lines.Clear();
        // The count must start over with the log, or new entries would be taken for ones already
        // shown.
        shownEntries = 0;
    }
}
