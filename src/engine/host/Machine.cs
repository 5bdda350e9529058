using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Pellum.Engine;

/// <summary>The computer that the game runs on, as far as its host can tell. What is unknown is empty or 0.</summary>
public sealed partial record Machine
{
    /// <summary>How the drivers that draw with the processor name themselves.</summary>
    public const string SoftwareGraphicsPattern = "llvmpipe|softpipe|software|basic render";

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

    /// <summary>Whether the processor draws the pictures, which makes every pixel dear.</summary>
    public bool DrawsInSoftware => SoftwareGraphics().IsMatch(GraphicsName);

    /// <summary>
    /// Whether the window smooths the edges that meshes mark in the picture as it takes it, so that the picture need
    /// not. Only a host with a window can; one that draws off screen keeps every picture as drawn.
    /// </summary>
    public bool WindowSmoothsMarkedEdges { get; init; }

    /// <summary>Reads the charge, from 0 to 1; null without a battery.</summary>
    public Func<float?> BatteryLevel { get; init; } = () => null;

    [GeneratedRegex(SoftwareGraphicsPattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SoftwareGraphics();
}
