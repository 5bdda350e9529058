using Luvra.Common;

namespace Pellum.Shared;

/// <summary>A table that names the container to play for each of some moments.</summary>
public abstract class AudioEventContainer
{
    public abstract void PopulateEvents(IDictionary<Enum, string> events);

    /// <summary>Skips the rows without a container; a moment that is listed twice is an error.</summary>
    protected static void Populate(
        IDictionary<Enum, string> events,
        IEnumerable<(Enum Moment, ContainerID? Container)> rows
    )
    {
        foreach (var (moment, container) in rows.Where(row => row.Container is not null))
            events.Add(moment, container!.Id);
    }
}

/// <summary>The table with no rows.</summary>
public sealed class MyAudioEventContainer : AudioEventContainer
{
    public override void PopulateEvents(IDictionary<Enum, string> events) { }
}
