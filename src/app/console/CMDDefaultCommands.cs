/*
 * Built-in command set of the console, found by reflection through the attributes on its static
 * members. A method's own name is what the user types, so renaming one renames the command.
 * Results reach the user through the log of CMD.Instance, or the caller as a return value. The
 * numbers in the widget attributes sort the panel: List 28, Clear 78, SystemDeviceInfo 85, the
 * toggle 157, RefreshPanel 160.
 */
using System.Runtime.InteropServices;
using Pellum.App.Serialization;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>The console's own commands.</summary>
public static class CMDDefaultCommands
{
    private const string Group = "OrvelConsole";
    private const int BytesPerMegabyte = 1 << 20;

    [CMDToggle("Auto Refresh Web Panel", 157, Group)]
    public static bool AutoRefreshWidgets { get; set; }

    [CMDCommand(hiddenInList: true)]
    public static void Help() => List();

    [CMDCommand("List all commands"), CMDButton(28, Group)]
    public static void List()
    {
        // Hiding affects this listing alone: the interpreter searches every registered command, so
        // a hidden one still runs when typed.
        foreach (var command in CMD.Instance.CommandsManager.Commands.Where(command => !command.IsHiddenInList))
            CMD.Instance.Log($"{CMDStrings.Usage(command)}  {command.Description}");
    }

    [CMDCommand(hiddenInList: true)]
    public static bool HealthCheck() => true;

    [CMDCommand("Clear the console log entries"), CMDButton(78, Group)]
    public static void Clear() => CMD.Instance.LogManager.ClearEntries();

    [CMDCommand("Displays information about the system & hardware"), CMDButton(85, Group)]
    public static void SystemDeviceInfo() => CMD.Instance.Log(JsonSerializer.Serialize(DeviceInfo(), format: true));

    /// <summary>For a script to see that commands get through.</summary>
    [CMDCommand(hiddenInList: true)]
    public static void AutomationPing() { }

    [CMDCommand(hiddenInList: true)]
    public static string AutomationDeviceInfo() => JsonSerializer.Serialize(DeviceInfo());

    [CMDCommand("Speed up or slow down the application time")]
    public static void AppSpeedSet(float factor)
    {
        // Logged before the assignment, because afterwards Time.Scale would no longer hold the old
        // value.
        Log.Info(FormattableString.Invariant($"Old time scale was: {Time.Scale}. New time scale is: {factor}"));
        Time.Scale = factor;
    }

    [CMDButton("Refresh Web Panel", 160, Group)]
    public static void RefreshPanel()
    {
        // Options are reloaded first so that the redraw shows them. A dropdown whose options
        // stayed the same raises no update, hence the explicit call after it.
        CMD.Instance.CommandWidgetsManager.RefreshDynamicWidgets();
        CMD.Instance.CommandWidgetsManager.UpdateWidgets();
    }

    /// <summary>
    /// Numbers are given as text. Memory is cut to whole megabytes by integer division: 17179869184
    /// bytes become "16384".
    /// </summary>
    private static object DeviceInfo() =>
        new
        {
            deviceName = Environment.MachineName,
            deviceModel = RuntimeInformation.RuntimeIdentifier,
            deviceType = "Desktop",
            operatingSystem = RuntimeInformation.OSDescription,
            systemMemorySize = $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte}",
            graphicsMemorySize = "0",
            processorCount = $"{Environment.ProcessorCount}",
            processorFrequency = "0",
            graphicsDeviceType = "OpenGLCore",
            graphicsDeviceName = "",
            manufacturer = "manufacturer",
            model = RuntimeInformation.RuntimeIdentifier,
            macAddress = "",
        };
}
