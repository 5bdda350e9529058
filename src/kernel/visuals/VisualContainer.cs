using Vasklo.Collections;

namespace Vasklo;

/// <summary>What a run leaves for playback: its events, its visuals, and which event made which visual.</summary>
internal sealed class VisualContainer(int capacity)
{
    public List<EventSpec> EventSpecs { get; } = new(capacity);

    public List<VisualSpec> VisualSpecs { get; } = new(capacity);

    /// <summary>A visual made outside any scope stands under the invalid event.</summary>
    public OrderedPairs<EventId, VisualId> EventVisualIndex { get; } = new(capacity);

    public void AddVisualSpec(EventId eventId, in VisualSpec spec)
    {
        EventVisualIndex.Add(eventId, new VisualId(VisualSpecs.Count));
        VisualSpecs.Add(spec);
    }

    public void Clear()
    {
        EventSpecs.Clear();
        VisualSpecs.Clear();
        EventVisualIndex.Clear();
    }
}
