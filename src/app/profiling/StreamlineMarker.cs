using System.Diagnostics;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Named marks and regions along a profile's time axis. Silent until the channel's switch is turned on.</summary>
public static class StreamlineMarker
{
    public const string PREFIX_REGION_START = "Region Start ";
    public const string PREFIX_REGION_END = "Region End ";

    private const int ColorFlag = 0x1B;

    public static Color DefaultRegionMarkerColor { get; } = new(0, 1, 0);
    public static Color DefaultEventMarkerColor { get; } = new(0, 0, 1);

    /// <summary>Each marker is one informational event, whose id is its colour word, or 0 without a colour.</summary>
    public static TraceSource Channel { get; } = new("Pellum.Profiler", SourceLevels.Off);

    public static void BeginRegion(string name) => BeginNameRegion(name);

    public static void EndRegion(string name) => EndNameRegion(name);

    public static void BeginNameRegion(string name, Color? color = null) =>
        Send(PREFIX_REGION_START, name, color ?? DefaultRegionMarkerColor);

    public static void EndNameRegion(string name, Color? color = null) => Send(PREFIX_REGION_END, name, color);

    public static void Mark(string name, Color? color = null) => Send("", name, color ?? DefaultEventMarkerColor);

    private static void Send(string prefix, string name, Color? color)
    {
        if (Channel.Switch.ShouldTrace(TraceEventType.Information))
            Channel.TraceEvent(TraceEventType.Information, color is { } shown ? ToWord(shown) : 0, prefix + name);
    }

    private static int ToWord(Color color) =>
        ColorFlag | ToByte(color.R) << 8 | ToByte(color.G) << 16 | ToByte(color.B) << 24;

    private static int ToByte(float channel) => byte.CreateSaturating(MathF.Round(channel * byte.MaxValue));
}
