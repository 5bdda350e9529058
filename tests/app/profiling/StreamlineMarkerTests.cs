/*
 * Checks that state changes are written as trace regions only while the channel's switch is on.
 * Events go through EventService to the markers, which write to the static
 * StreamlineMarker.Channel, and a listener collects the text.
 */
using System.Diagnostics;

namespace Pellum.App.Tests;

public sealed class StreamlineMarkerTests
{
    [Fact]
    public void StatesBecomeRegionsOnlyWhileSomeoneListens()
    {
        var events = new EventService();
        _ = new StreamlineEventMarkers<int, string>(events);
        var output = new StringWriter();
        using var listener = new TextWriterTraceListener(output);
        StreamlineMarker.Channel.Listeners.Add(listener);

        // Nothing is written for this change, so the output later ends Meta without ever having
        // started it.
        events.Trigger(new StateChangedEvent<int, string>(0, "Init", "Meta"));
        StreamlineMarker.Channel.Switch.Level = SourceLevels.All;
        events.Trigger(new StateChangedEvent<int, string>(0, "Meta", "Game"));
        // The channel is shared by the whole process, so its switch and listeners are put back.
        StreamlineMarker.Channel.Switch.Level = SourceLevels.Off;
        StreamlineMarker.Channel.Listeners.Remove(listener);

        Assert.Equal(
            [
                "Pellum.Profiler Information: 0 : Region End Meta",
                $"Pellum.Profiler Information: {0x00FF001B} : Region Start Game",
                "",
            ],
            output.ToString().Split(Environment.NewLine)
        );
    }
}
