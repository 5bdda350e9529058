/*
 * Builds the console's window and lets its widgets be folded away. AddTo creates a hidden canvas,
 * hangs the header, widget list, log and command line on it, and returns the panel for
 * DeviceConsoleUI to switch on. The header's buttons call back into the panel and the console.
 * PlaceLog sizes the log to whatever room the widgets leave.
 */
using Pellum.UI;

namespace Pellum.Tools;

/// <summary>The open console: a header, the widgets, the log and the command line, from top to bottom.</summary>
public sealed class ConsolePanel : Component
{
    private const float HeaderHeight = 120f;
    private const float WidgetsHeight = 1080f;
    private const float LineHeight = 120f;
    private const float Margin = 20f;

    private ScrollView widgets = null!;
    private ScrollView log = null!;

    /// <summary>Leaves it switched off.</summary>
    public static ConsolePanel AddTo(DeviceConsoleUI console)
    {
        var canvas = console.SceneObject.AddCanvas("Panel", UiOrder.Tools).Hidden();
        var panel = canvas.Attach(new ConsolePanel());
        var build = new BuildInfo(Application.ProductName, Application.Version);
        canvas.AddTint(ToolRows.Backdrop.WithAlpha(0.93f)).Touchable();

        var header = canvas.AddToolRow("Header").Top(HeaderHeight / 2f);
        header.AddCaption($"{build.GameName} {build.GameVersion} console").FontSize = 44f;
        header.AddToolButton("WIDGETS", Hue.Teal, panel.ToggleWidgets, 230f).Right(305f);
        header.AddToolButton("CLOSE", Hue.Red, console.Hide, 180f).Right(90f);

        // Top is given half the height on top of the header's, so the list's middle lies at 120 +
        // 540 = 660 and its upper edge meets the header.
        panel.widgets = canvas
            .AddList(ToolRows.Spacing)
            .Sized(ToolRows.Width + 2f * Margin, WidgetsHeight)
            .Top(HeaderHeight + WidgetsHeight / 2f);
        panel.widgets.Content.Attach(new WidgetTree(console));
        panel.widgets.AddScrollbar();

        panel.log = canvas.AddList(spacing: 2f, padding: 10f);
        panel.log.AddTint(Color.Black.WithAlpha(0.4f)).Behind();
        panel.log.Attach(new LogView(panel.log, console.MaxLogsInDeviceConsole));
        // Needs both lists, so it has to follow their creation.
        panel.PlaceLog();

        var line = canvas.AddToolRow("Command").Bottom(LineHeight / 2f);
        line.Attach(new CommandLine(console, line.AddToolField("Command (Tab completes, Up recalls)", ToolRows.Width)));
        return panel;
    }

    /// <summary>
    /// The log is placed again after the switch, because PlaceLog reads whether the widgets are
    /// active.
    /// </summary>
    private void ToggleWidgets()
    {
        widgets.SceneObject.SetActive(!widgets.SceneObject.ActiveSelf);
        PlaceLog();
    }

    /// <summary>
    /// With the widgets shown the log starts at 120 + 1080 + 20 = 1220; without them it moves up to
    /// 120. It ends above the command line in both cases.
    /// </summary>
    private void PlaceLog() =>
        log.Fill(
            Margin,
            HeaderHeight + (widgets.SceneObject.ActiveSelf ? WidgetsHeight + Margin : 0f),
            Margin,
            LineHeight
        );
}
