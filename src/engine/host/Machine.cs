using System.Runtime.InteropServices;

namespace Pellum.Engine;

/// <summary>The computer that the game runs on, as far as its host can tell. What is unknown is empty or 0.</summary>
public sealed record Machine
{
    public static Machine Current => GameHost.Current.Machine;

    public string DeviceType { get; init; } = "Desktop";
    public string Name { get; init; } = Environment.MachineName;
    public string Model { get; init; } = $"PC ({RuntimeInformation.OSArchitecture})";
    public string Platform { get; init; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";
    public string OperatingSystemName { get; init; } = RuntimeInformation.OSDescription;

    public string ProcessorType { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    public int ProcessorMegahertz { get; init; }
    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public string GraphicsApi { get; init; } = "Null";
    public string GraphicsName { get; init; } = "";
    public string GraphicsVersion { get; init; } = "";
    public int GraphicsShaderLevel { get; init; }
    public int GraphicsMegabytes { get; init; }
    public float RefreshRate { get; init; } = 60f;

    /// <summary>Reads the charge, from 0 to 1; null without a battery.</summary>
    public Func<float?> BatteryLevel { get; init; } = () => null;
}
