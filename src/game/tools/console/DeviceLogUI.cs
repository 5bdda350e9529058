/*
 * Makes one row of the log and copies its text when the row is held. AddTo builds a label with a
 * shortened text, makes it a button and attaches this component, which keeps the full text for the
 * clipboard. OnUpdate times the press.
 */
using System.Text.RegularExpressions;

namespace Pellum.Tools;

/// <summary>One entry of the console's log. Holding it down copies it.</summary>
public sealed partial class DeviceLogUI(Button line, string text) : Component
{
    public const float TimeToCopyInSecs = 2f;

    /// <summary>A replay or a stack trace would otherwise fill the log.</summary>
    private const int MostShownCharacters = 900;

    private float heldSeconds;

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag { get; }

    public static DeviceLogUI AddTo(Component list, App.ConsoleLog.LogEntry entry)
    {
        // An exception's stack trace is part of both the shown and the copied text.
        var text = entry.Type == LogLevel.Exception ? $"{entry.Message}\n{entry.StackTrace}" : entry.Message;
        // Min keeps the range valid for texts shorter than 900 characters.
        var shown = text[..Math.Min(text.Length, MostShownCharacters)]
            .TrimEnd()
            .Replace("\t", "    ", StringComparison.Ordinal);
        var label = list.AddLabel(shown, ToolRows.Text(28f) with { Color = entry.Color, MinSize = 0f })
            .Sized(ToolRows.Width, 0f);
        label.FitsHeight = true;
        return label.Attach(new DeviceLogUI(label.AsButton().With(button => button.Reacts = false), text));
    }

    protected override void OnUpdate()
    {
        var before = heldSeconds;
        heldSeconds = line.IsPressed ? before + Time.UnscaledDelta : 0f;
        // Copies once per press, in the frame that reaches two seconds. Markup is taken out first,
        // so "<b>hi</b>" is copied as "hi".
        if (before < TimeToCopyInSecs && heldSeconds >= TimeToCopyInSecs)
            Application.Clipboard = Tag.Replace(text, "");
    }
}
